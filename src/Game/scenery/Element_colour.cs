using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Writes a colour to an element's image, label or, for a world object, its renderer's "_Color".
internal static class Element_colour
{
    public static void Apply(GameObject element, int kind, Color colour)
    {
        switch (kind)
        {
            case 0 when element.GetComponent<Image>() is { } image:
                image.Color = colour;
                break;
            case 1 when element.GetComponent<Text>() is { } text:
                text.Color = colour;
                break;
            case 2 when element.GetComponent<MeshRenderer>()?.Material is { } material:
                material.SetColor("_Color", colour);
                break;
        }
    }
}
