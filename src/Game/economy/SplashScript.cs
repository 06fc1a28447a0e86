/*
 * Drives the progress text and filler from elapsed frame time alone, not from any loading work,
 * then holds the full display briefly and loads the menu scene.
 */
using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The first screen: a progress count over a fixed time, then the main menu.
public sealed class SplashScript : Behaviour
{
    public const float Duration = 5f;
    public const float Hold_at_full = 0.5f;
    public const string Menu_scene = "MENU_CAPITAN";

    // Level data; the filler is optional.
    public Text? progressText;
    public Image? progressFiller;

    protected override void Start() => StartCoroutine(IE_Splash());

    private IEnumerator IE_Splash()
    {
        float elapsed = 0f;
        while (elapsed < Duration)
        {
            elapsed += Time.DeltaTime;
            // Rounds down to whole percents: 1.26 of 5 seconds is 25.2, shown as 25. The clamp
            // covers the last frame, which can overshoot Duration.
            Show((int)MathF.Floor(Math.Clamp(elapsed / Duration * 100f, 0f, 100f)), elapsed / Duration);
            yield return null;
        }
        // Sets the exact end values, whatever the last frame came to.
        Show(100, 1f);
        yield return new WaitForSeconds(Hold_at_full);
        SceneManager.LoadScene(Menu_scene);
    }

    private void Show(int percent, float fill)
    {
        if (progressText is not null) progressText.Value = String_tables.Format("splash.progress", percent);
        if (progressFiller is not null) progressFiller.FillAmount = fill;
    }
}
