using System.Numerics;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// The gear wheel of the level menu: <paramref name="gear_transform"/> turns about its vertical
/// axis; <paramref name="Markers"/> are the twenty platforms in series order (marker i carries
/// level i); <paramref name="point_distance_test"/> is where the front platform stands before
/// any turn; the viewer's pose looks at it from outside the rim.
/// </summary>
public sealed record GearWheelParts(
    Transform gear_transform,
    Diorama_index[] Markers,
    Vector3 point_distance_test,
    Vector3 Camera_position,
    Quaternion Camera_rotation,
    float Camera_field_of_view);
