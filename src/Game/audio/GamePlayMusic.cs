using Difframa.Engine;

namespace Difframa.Game;

// Starts this menu's or level's track on the audio hub.
public sealed class GamePlayMusic : Behaviour
{
    public const string No_hub_warning = "AudioManager instance not found!";

    // Level data: index into the hub's bgMusic.
    public int Music_Num;

    protected override void Start() => PlayMusic(Music_Num);

    public void PlayMusic(int num)
    {
        if (AudioManager.instance.Exists()) AudioManager.instance!.PlayBGMusic(num);
        else Debug.LogWarning(No_hub_warning, this);
    }
}
