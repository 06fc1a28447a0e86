using System.Numerics;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// Where the islands float, in the map's space (the sea at y = 0, the ship's bow at z = 10): a
/// route that winds from the bow side left to right, back, and on away from the ship, so the
/// player reads the levels in order. The twenty spots of the hand-placed route are spaced so that
/// no two islands cover each other from the map camera and each lies within the 10-unit reach of
/// its tap ray; a catalogue with more levels lays four even rows over the same area.
/// </summary>
public static class IslandMapLayout
{
    /// <summary>Height of every island's origin (the top of its ground) above the sea.</summary>
    public const float IslandY = 0.2f;

    /// <summary>The map view's camera, as the main menu frames it.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 6.0f, 10.5f);

    /// <summary>Looking forward and 56 degrees down: the farthest row shows below the map's header, the nearest above the window's bottom.</summary>
    public static readonly Vector3 CameraEuler = new(56f, 0f, 0f);

    public static Quaternion CameraRotation => Quat.Euler(CameraEuler.X, CameraEuler.Y, CameraEuler.Z);

    /// <summary>Vertical field of view of the map camera, degrees.</summary>
    public const float CameraFieldOfView = 50f;

    /// <summary>
    /// Where a chosen island is shown, in the sea's space: about 3 units in front of the map
    /// camera and left of centre, leaving the right of the screen to the stage panel.
    /// </summary>
    public static readonly Vector3 ChosenSpot = new(-0.9f, 3.4f, 12.0f);

    // Rows of five, turning at each end; staggered so that islands in neighbouring rows never
    // line up one behind the other on screen.
    private static readonly Vector2[] spots =
    {
        new(-3.40f, 12.16f), new(-1.61f, 12.00f), new(-0.07f, 12.00f), new(1.21f, 12.12f), new(2.66f, 12.11f),
        new(3.70f, 13.61f), new(2.03f, 13.72f), new(-0.57f, 13.33f), new(-1.91f, 13.34f), new(-3.76f, 13.54f),
        new(-2.35f, 14.91f), new(-0.49f, 14.90f), new(0.75f, 14.63f), new(2.78f, 15.77f), new(4.39f, 15.43f),
        new(1.43f, 16.54f), new(-0.06f, 16.77f), new(-1.40f, 16.77f), new(-2.99f, 16.77f), new(-4.45f, 16.13f),
    };

    // The area the hand-placed route covers, in four rows, for a longer route.
    private const int Rows = 4;
    // Rows farther away show narrower, so they may spread wider.
    private const float NearHalfWidth = 3.2f, FarHalfWidth = 4.0f, Near = 12.05f, Far = 16.6f;

    private static readonly Vector2[] route = Route(Levels.LevelCatalog.Count);

    /// <summary>
    /// The spots of a map of <paramref name="count"/> islands: the hand-placed route while it
    /// lasts, else four rows turning at each end over the same area, the farther rows (smaller
    /// on screen) taking the islands that do not share out evenly, each row half a step aside
    /// from the one before so that no island stands right behind another.
    /// </summary>
    public static Vector2[] Route(int count)
    {
        if (count <= spots.Length) return spots[..count];
        var laid = new List<Vector2>(count);
        for (int r = 0; r < Rows; r++)
        {
            int n = count / Rows + (r >= Rows - count % Rows ? 1 : 0);
            float half = NearHalfWidth + (FarHalfWidth - NearHalfWidth) * r / (Rows - 1);
            float step = 2 * half / (n - 0.5f);
            float z = Near + (Far - Near) * r / (Rows - 1);
            for (int k = 0; k < n; k++)
            {
                int c = r % 2 == 1 ? n - 1 - k : k;
                laid.Add(new Vector2(-half + step * (c + (r % 2 == 1 ? 0.5f : 0f)), z));
            }
        }
        return laid.ToArray();
    }

    /// <summary>The island spot of the level at series row <paramref name="row"/>.</summary>
    public static Vector3 Spot(int row) => new(route[row].X, IslandY, route[row].Y);

    public static Vector3 Spot(Levels_name level) => Spot(Levels.LevelCatalog.Row(level));

    public static int Count => route.Length;

    /// <summary>
    /// The map frame's turn in its parent: local +z points up, so offsets added to an island's
    /// local z (the rest offsets of the level map) raise or sink it; local +y points towards the ship.
    /// </summary>
    public static Quaternion FrameRotation => Quat.Euler(-90f, 0f, 0f);

    /// <summary>A point of the sea's space (the map's parent) in the map frame's own coordinates, e.g. for the chosen-island marker.</summary>
    public static Vector3 ToMapFrame(Vector3 seaPoint) => Vector3.Transform(seaPoint, Quaternion.Inverse(FrameRotation));
}
