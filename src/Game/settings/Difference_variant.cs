using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>One option button of a picture selector: the image that carries its chosen/not chosen mark.</summary>
public sealed class Difference_variant
{
    public Image? image;
}
