using System.Collections;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>One window of the tutorial: its labels and pictures (faded together) and its stage routine.</summary>
public sealed class Window_Tutorial
{
    public Text[] text_in_window = Array.Empty<Text>();
    public Image[] image_in_window = Array.Empty<Image>();
    /// <summary>The stage's routine, assigned when the tutorial starts.</summary>
    public Func<IEnumerator>? ienumerator;
}
