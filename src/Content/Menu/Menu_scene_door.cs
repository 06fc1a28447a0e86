using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// Leaves one menu for another behind a cover: input off, the cover fades in, the scene loads.
/// A scene the build lacks is logged and the cover fades back out.
/// </summary>
public sealed class Menu_scene_door : Behaviour
{
    public Image? cover;
    public Color colour = Color.Black;
    public float speed = 2f;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public bool Leaving { get; private set; }

    public void Open(string scene_name)
    {
        if (Leaving || cover is null) return;
        StartCoroutine(Go(scene_name));
    }

    private IEnumerator Go(string scene_name)
    {
        Leaving = true;
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        cover!.GameObject.SetActive(true);
        cover.Enabled = true;
        for (float p = 0f; p < 1f; p += speed * Time.DeltaTime)
        {
            cover.Color = colour.WithAlpha(curve.Evaluate(p));
            yield return null;
        }
        cover.Color = colour.WithAlpha(curve.Evaluate(1f));
        if (SceneManager.IsRegistered(scene_name))
        {
            SceneManager.LoadScene(scene_name);
            yield break;
        }
        Debug.LogError($"Menu_scene_door: no scene \"{scene_name}\" in this build", this);
        for (float p = 1f; p > 0f; p -= speed * Time.DeltaTime)
        {
            cover.Color = colour.WithAlpha(curve.Evaluate(p));
            yield return null;
        }
        cover.Enabled = false;
        Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
        Leaving = false;
    }
}
