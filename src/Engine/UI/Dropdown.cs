using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// A drop-down list. <see cref="Value"/> is the index of the chosen option; setting it to a
/// different index (clamped to the options), from code or by picking an entry, raises
/// <see cref="OnValueChanged"/>; with no options setting it does nothing.
/// <see cref="ClearOptions"/> empties the list and puts the value back to 0 without a
/// notification. A click opens the list over everything on the canvas; a click outside it
/// closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private GameObject? popup;

    public List<DropdownOption> Options { get; } = new();

    public UiValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Height of one entry of the open list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 64;

    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = new(0.16f, 0.2f, 0.3f);
    public Color ItemColor { get; set; } = new(1, 1, 1, 0);
    public Color SelectedItemColor { get; set; } = new(1, 1, 1, 0.16f);
    public Color HoverItemColor { get; set; } = new(1, 1, 1, 0.24f);
    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>The open list (its entries are buttons), or null while closed.</summary>
    internal GameObject? Popup => IsExpanded ? popup : null;

    public bool IsExpanded => popup is not null && popup.IsAlive;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        if (Options.Count == 0) return;
        v = Math.Clamp(v, 0, Options.Count - 1);
        if (v == value) return;
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v, GameObject.Host.Log);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var o = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is not null) CaptionText.Value = o?.Text ?? "";
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = o?.Image;
            CaptionImage.Enabled = o?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>Opens the list of options below the drop-down (above it when there is no room).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        while (canvas is not null && !canvas.IsRoot) canvas = canvas.Transform.Parent!.GameObject.GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var scene = GameObject.Scene;
        float scale = canvas.ScaleFactor;

        popup = scene.CreateObject("Dropdown Popup", canvas.Transform);
        RectTransform.Of(popup).Stretch();
        var blocker = popup.AddComponent<Image>();
        blocker.Color = Color.Clear;
        popup.AddComponent<DropdownBlocker>().Owner = this;

        var corners = RectTransform.Of(GameObject).ScreenCorners();
        var bl = corners[0] / scale;
        var tl = corners[1] / scale;
        float width = (corners[3] - corners[0]).Length() / scale;
        const float Pad = 6, Margin = 8;
        float canvasHeight = canvas.Size.Y;
        // Rows shrink only when the whole list could not fit the window at all.
        float itemHeight = MathF.Min(ItemHeight, (canvasHeight - 2 * Margin - 2 * Pad) / Options.Count);
        float height = Options.Count * itemHeight + Pad * 2;
        float top;
        if (bl.Y - height >= Margin) top = bl.Y;
        else if (tl.Y + height <= canvasHeight - Margin) top = tl.Y + height;
        else top = Math.Clamp(bl.Y, height + Margin, canvasHeight - Margin);

        var list = scene.CreateObject("Dropdown List", popup.Transform);
        var lr = RectTransform.Of(list);
        lr.AnchorMin = lr.AnchorMax = Vector2.Zero;
        lr.Pivot = new Vector2(0, 1);
        lr.SizeDelta = new Vector2(width, height);
        lr.AnchoredPosition = new Vector2(bl.X, top);
        var panel = list.AddComponent<Image>();
        panel.Sprite = ListSprite;
        panel.Color = ListColor;

        var style = CaptionText;
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var item = scene.CreateObject($"Item {i}: {Options[i].Text}", list.Transform);
            var ir = RectTransform.Of(item);
            ir.AnchorMin = new Vector2(0, 1);
            ir.AnchorMax = new Vector2(1, 1);
            ir.Pivot = new Vector2(0.5f, 1);
            ir.SizeDelta = new Vector2(-Pad * 2, itemHeight);
            ir.AnchoredPosition = new Vector2(0, -Pad - i * itemHeight);
            var bg = item.AddComponent<Image>();
            bg.Sprite = ListSprite;
            var button = item.AddComponent<Button>();
            // The entry's look is all tint: clear, a light wash under the pointer, the chosen one marked.
            var rest = i == value ? SelectedItemColor : ItemColor;
            button.Colors = button.Colors with { Normal = rest, Highlighted = HoverItemColor, Pressed = HoverItemColor with { A = HoverItemColor.A * 1.6f } };
            button.OnClick.AddListener(() => Pick(index));
            var label = scene.CreateObject("Label", item.Transform);
            RectTransform.Of(label).Stretch(left: 18, right: 12);
            var t = label.AddComponent<Text>();
            t.Value = Options[i].Text;
            t.FontSize = MathF.Min(style?.FontSize ?? 32, itemHeight * 0.6f);
            t.Style = style?.Style ?? FontStyle.Normal;
            t.Color = ItemTextColor;
            t.Alignment = TextAnchor.MiddleLeft;
            t.Wrap = false;
        }
    }

    public void Hide()
    {
        if (popup is null) return;
        var p = popup;
        popup = null;
        if (!p.IsAlive) return;
        p.SetActive(false);
        Destroy(p);
    }

    private void Pick(int index)
    {
        Hide();
        Value = index;
    }
}
