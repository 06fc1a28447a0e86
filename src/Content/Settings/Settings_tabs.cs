/*
 * Select drives pages and tab colours from one clamped index; Awake applies the starting index and
 * Click plays the button sound first.
 */
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The settings window's tabs: one page shown at a time, its tab marked.</summary>
public sealed class Settings_tabs : Behaviour
{
    public GameObject[] pages = Array.Empty<GameObject>();
    public Image[] tabs = Array.Empty<Image>();
    public Color chosen, other;
    public int current;

    protected override void Awake() => Select(current);

    public void Select(int index)
    {
        // With no pages the inner Max keeps the upper bound at 0, because Math.Clamp throws when
        // its maximum is below its minimum.
        current = Math.Clamp(index, 0, Math.Max(0, pages.Length - 1));
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == current);
        for (int i = 0; i < tabs.Length; i++) tabs[i].Color = i == current ? chosen : other;
    }

    public void Click(int index)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Select(index);
    }
}
