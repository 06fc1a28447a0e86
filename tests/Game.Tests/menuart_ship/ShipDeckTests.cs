using System.Numerics;
using Difframa.Content.Menu.Ship;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Rendering;
using static Difframa.Game.Tests.menuart_ship.Ship_fixture;

namespace Difframa.Game.Tests.menuart_ship;

[Collection(Support.GameStaticsCollection.Name)]
public sealed class ShipDeckTests : IClassFixture<Ship_fixture>
{
    private const int Directions = 16;
    private const float PathStep = 0.1f;
    private readonly Ship_fixture f;

    public ShipDeckTests(Ship_fixture fixture) { f = fixture; }

    private IEnumerable<BoxCollider> FloorBoxes() =>
        f.Ship.Colliders.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => Floors.Contains(c.GameObject.Layer));

    /// <summary>Points across every floor box where the walker can stand, at the box's own height.</summary>
    private List<Vector3> StandingSpots()
    {
        var spots = new List<Vector3>();
        foreach (var box in FloorBoxes())
        {
            var b = box.Bounds;
            float z = b.Center.Z;
            for (float x = b.Min.X + Radius; x <= b.Max.X - Radius + 1e-3f; x += 0.45f)
            {
                float? h = f.FloorAt(x, z);
                // Covered by a higher floor (a stair tread on the main deck): that one is sampled itself.
                if (h is null || MathF.Abs(h.Value - b.Max.Y) > 0.01f) continue;
                var feet = new Vector3(x, h.Value, z);
                if (f.Fits(feet)) spots.Add(feet);
            }
        }
        return spots;
    }

    [Fact]
    public void Walking_straight_from_any_spot_meets_a_wall_before_the_planks_end()
    {
        var spots = StandingSpots();
        // Both decks and the stairs between them are walkable, over most of the ship's length.
        Assert.Contains(spots, s => MathF.Abs(s.Y - ShipDimensions.QuarterDeckY) < 0.01f);
        Assert.Contains(spots, s => MathF.Abs(s.Y - ShipDimensions.MainDeckY) < 0.01f);
        Assert.Contains(spots, s => s.Y > ShipDimensions.MainDeckY + 0.05f && s.Y < ShipDimensions.QuarterDeckY - 0.05f);
        Assert.True(spots.Max(s => s.Z) - spots.Min(s => s.Z) > 17f, "the walkable area should run most of the ship's length");

        var failures = new List<string>();
        foreach (var feet in spots)
            for (int k = 0; k < Directions; k++)
            {
                float a = k * MathF.Tau / Directions;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var p1 = feet + new Vector3(0, Radius, 0);
                var p2 = feet + new Vector3(0, Height - Radius, 0);
                if (!Physics.CapsuleCast(f.Host, p1, p2, Radius, dir, out var hit, 30f, Walls))
                {
                    failures.Add($"from {feet} towards {dir}: no wall at all");
                    continue;
                }
                // Every step of the way up to the wall has planks underfoot, and no drop a body could not step.
                float last = feet.Y;
                for (float t = PathStep; t <= hit.Distance; t += PathStep)
                {
                    var at = feet + dir * t;
                    float? h = f.FloorAt(at.X, at.Z);
                    if (h is null) { failures.Add($"from {feet} towards {dir}: off the deck at {at}"); break; }
                    if (MathF.Abs(h.Value - last) > MaxStep) { failures.Add($"from {feet} towards {dir}: a drop of {last - h.Value:0.00} at {at}"); break; }
                    last = h.Value;
                }
            }
        Assert.True(failures.Count == 0, $"{failures.Count} open ways, e.g.\n" + string.Join("\n", failures.Take(8)));
    }

    [Fact]
    public void The_stairs_join_the_decks_in_steps_a_walker_can_climb()
    {
        // Down the middle of each stair from the quarterdeck to the main deck.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (ShipDimensions.StairInnerX + 0.55f);
            float last = f.FloorAt(x, ShipDimensions.QuarterFrontZ - 0.5f)!.Value;
            Assert.Equal(ShipDimensions.QuarterDeckY, last, 2);
            for (float z = ShipDimensions.QuarterFrontZ - 0.5f; z < ShipDimensions.QuarterFrontZ + 2f; z += 0.05f)
            {
                float h = f.FloorAt(x, z)!.Value;
                Assert.True(last - h <= MaxStep + 1e-3f && h <= last + 1e-3f, $"step of {last - h:0.00} at z {z:0.00}");
                last = h;
                Assert.True(f.Fits(new Vector3(x, h, z)), $"the walker does not fit on the stairs at z {z:0.00}");
            }
            Assert.Equal(ShipDimensions.MainDeckY, last, 2);
        }
    }

    [Fact]
    public void The_spawn_stands_on_the_quarterdeck_facing_the_bow_and_does_not_rock()
    {
        var spawn = f.Ship.Spawn;
        Assert.True(Physics.Raycast(f.Host, spawn.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY, out var hit, 0.6f, Floors));
        Assert.Equal(ShipDimensions.QuarterDeckY, hit.Point.Y, 2);
        Assert.True(f.Fits(spawn.Position), "the walker's body overlaps a wall at the spawn");
        Assert.True(Vector3.Dot(spawn.Forward, Vector3.UnitZ) > 0.999f);
        Assert.False(spawn.IsChildOf(f.Ship.Hull.Transform));
        Assert.False(f.Ship.Colliders.Transform.IsChildOf(f.Ship.Hull.Transform));
    }

    [Fact]
    public void The_cat_answers_a_look_from_two_metres_at_eye_height()
    {
        var cat = f.Ship.Cat;
        Assert.Equal(Layers.NameToLayer("Cat"), cat.Layer);
        Assert.NotNull(cat.GetComponent<AudioSource>());
        var target = cat.GetComponent<Collider>()!;
        var centre = target.Bounds.Center;
        int seen = 0;
        for (int k = 0; k < 24; k++)
        {
            float a = k * MathF.Tau / 24;
            var at = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 2f;
            float? h = f.FloorAt(at.X, at.Z);
            if (h is null) continue;
            var feet = new Vector3(at.X, h.Value, at.Z);
            if (!f.Fits(feet)) continue;
            var eye = feet + new Vector3(0, Eye, 0);
            if (Physics.Raycast(f.Host, eye, Vector3.Normalize(centre - eye), out var hit, 3f, CatLayer) && hit.Collider == target) seen++;
        }
        // Several spots round the cat on the open deck, not one lucky corner.
        Assert.True(seen >= 5, $"the cat is seen from {seen} of 24 spots two metres round it");
        // Standing on the crate's top, within a step of the walking path.
        Assert.InRange(cat.Transform.Position.Y - ShipDimensions.MainDeckY, 0.5f, 1.0f);
    }

    [Fact]
    public void Every_trophy_spot_shows_from_the_title_view_and_from_the_captains_eyes()
    {
        var slots = f.Ship.TrophySlots;
        Assert.Equal(ShipBuilder.TrophySlotCount, slots.Count);
        // The painted ship's own faces, for sight lines.
        var body = f.Ship.Hull.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Ship_Body");
        var probe = f.Test.Host.Scenes.ActiveScene.CreateObject("Sight_probe");
        probe.Layer = Layers.IgnoreRaycast;
        probe.AddComponent(new MeshCollider { Mesh = body.Mesh });
        var sight = LayerMask.Of(Layers.IgnoreRaycast);
        try
        {
            var eyes = new[] { ShipTestScene.TitlePosition, f.Ship.Spawn.Position + new Vector3(0, Eye, 0) };
            foreach (var eye in eyes)
                foreach (var slot in slots)
                {
                    // The middle of a 0.25 trophy standing on the spot.
                    var trophy = slot.Position + new Vector3(0, 0.125f, 0);
                    var to = trophy - eye;
                    bool blocked = Physics.Raycast(f.Host, eye, Vector3.Normalize(to), out var hit, to.Length() - 0.1f, sight);
                    Assert.False(blocked, $"{slot.GameObject.Name} is hidden from {eye} by the ship at {(blocked ? hit.Point : default)}");
                    Assert.True(Vector3.Dot(slot.Forward, -Vector3.UnitZ) > 0.99f, "trophies face the quarterdeck");
                }
        }
        finally
        {
            probe.SetActive(false);
        }
        var xs = slots.Select(s => s.Position.X).ToArray();
        Assert.InRange(xs.Max() - xs.Min(), 2.5f, 3.1f);
        Assert.Equal(2, slots.Select(s => MathF.Round(s.Position.Y, 2)).Distinct().Count());
    }
}
