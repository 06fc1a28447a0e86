/*
 * Keeps two PlayerPrefs switches in step with the fields and images of the panel. Opening the
 * panel reads both states; a toggle flips its field, stores and saves it, redraws, and then has
 * AudioManager set its volumes. The link methods only click and hand the Application on to
 * Outside_links.
 */
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The menu's small settings panel: sound and music switches and the three outside links.
// A state is on only when it reads 1; anything else shows off, and a toggle turns it on.
public sealed class SettingsMenuListener : Behaviour
{
    public const string Sound_key = AudioManager.Sound_key;
    public const string Music_key = AudioManager.Music_key;

    // Layout data.
    public Image? soundToggleImage;
    public Image? MusicToggleImage;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public Sprite? MusicOnSprite;
    public Sprite? MusicOffSprite;

    public int soundState = 1;
    public int MusicState = 1;

    protected override void OnEnable()
    {
        soundState = Read(Sound_key);
        MusicState = Read(Music_key);
        Show();
    }

    private int Read(string key)
    {
        // A key that was never written reads as 1, so both switches start on.
        int v = PlayerPrefs.GetInt(key, 1);
        // Only warns and keeps the odd value: a stored 5 stays 5, draws the off sprite, and the
        // next toggle writes 1.
        if (v is not (0 or 1)) Debug.LogWarning($"SettingsMenuListener: \"{key}\" holds {v}; shown as off until switched", this);
        return v;
    }

    public void ToggleSound()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        soundState = soundState == 1 ? 0 : 1;
        PlayerPrefs.SetInt(Sound_key, soundState);
        PlayerPrefs.Save();
        Show();
        // Comes after the store is written, because the new state is not passed along.
        AudioManager.instance?.SetVolumes();
    }

    public void ToggleMusic()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        MusicState = MusicState == 1 ? 0 : 1;
        PlayerPrefs.SetInt(Music_key, MusicState);
        PlayerPrefs.Save();
        Show();
        AudioManager.instance?.SetVolumes();
    }

    private void Show()
    {
        // A missing image is skipped, so a layout may show just one of the two switches.
        if (soundToggleImage is not null) soundToggleImage.Sprite = soundState == 1 ? soundOnSprite : soundOffSprite;
        if (MusicToggleImage is not null) MusicToggleImage.Sprite = MusicState == 1 ? MusicOnSprite : MusicOffSprite;
    }

    public void Privacy()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.Privacy(Application);
    }

    public void MoreGames()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.MoreGames(Application);
    }

    public void Rateus()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.Rateus(Application);
    }
}
