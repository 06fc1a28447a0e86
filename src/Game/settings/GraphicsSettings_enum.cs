/*
 * Labels graphics presets from 1 up, whereas the stored setting is a zero-based table index.
 */
namespace Difframa.Game;

public enum GraphicsSettings_enum
{
    Very_very_low = 1,
    Very_low = 2,
    Low = 3,
    Medium = 4,
    High = 5,
    Ultra = 6,
}
