using System.Numerics;
using Difframa.Content.Menu.Ship;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.menuart_ship;

/// <summary>The sea and the ship built into one headless scene, with the walker's body and the queries its tests share.</summary>
public sealed class Ship_fixture : IDisposable
{
    public const float Radius = 0.35f;
    public const float Height = 1.8f;
    public const float Eye = 1.65f;
    public const float MaxStep = 0.3f;

    public static readonly LayerMask Floors = LayerMask.GetMask("Ship");
    public static readonly LayerMask Walls = LayerMask.GetMask("Walls");
    public static readonly LayerMask CatLayer = LayerMask.GetMask("Cat");

    public Ship_fixture()
    {
        Test = new GameTestHost();
        SeaParts? sea = null;
        ShipParts? ship = null;
        Test.Load("ship_art_test", s =>
        {
            sea = SeaBuilder.Build(s);
            ship = ShipBuilder.Build(s);
        });
        Test.Frames(1);
        Sea = sea!;
        Ship = ship!;
    }

    public GameTestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SeaParts Sea { get; }
    public ShipParts Ship { get; }

    /// <summary>Height of the highest floor under (x, z), or null where the walker would drop into the sea.</summary>
    public float? FloorAt(float x, float z) =>
        Physics.Raycast(Host, new Vector3(x, 8f, z), -Vector3.UnitY, out var hit, 12f, Floors) ? hit.Point.Y : null;

    /// <summary>Whether the walker's capsule, feet at <paramref name="feet"/>, fits without touching a wall.</summary>
    public bool Fits(Vector3 feet) =>
        Physics.OverlapCapsule(Host, feet + new Vector3(0, Radius, 0), feet + new Vector3(0, Height - Radius, 0), Radius, Walls).Length == 0;

    public void Dispose() => Test.Dispose();
}
