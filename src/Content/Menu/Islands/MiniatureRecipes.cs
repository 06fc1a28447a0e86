using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;
using Pose = Difframa.Content.Props.CafeKit.Pose;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// The miniature of every level, made from the props of the level's own kit at about an eighth of
/// their size. The heroes come first: they are what a player remembers of the level (the fir and
/// the snowman, the saloon and the cactus) and what a trophy keeps.
/// </summary>
public static class MiniatureRecipes
{
    // Levels are built on plinths of about 8 to 10 units; the miniature's ground is 1 across.
    private const float Small = 0.165f;

    private static readonly Color Red = new(0.85f, 0.2f, 0.18f);
    private static readonly Color White = new(0.95f, 0.94f, 0.9f);
    private static readonly Color Yellow = new(0.98f, 0.82f, 0.25f);
    private static readonly Color Blue = new(0.25f, 0.45f, 0.85f);
    private static readonly Color Green = new(0.3f, 0.62f, 0.28f);
    private static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    private static readonly Color Pink = new(0.96f, 0.6f, 0.72f);
    private static readonly Color Purple = new(0.55f, 0.35f, 0.75f);
    private static readonly Color Black = new(0.12f, 0.12f, 0.14f);

    private static readonly Dictionary<Levels_name, MiniatureRecipe> recipes = Build().ToDictionary(r => r.Level);

    public static MiniatureRecipe For(Levels_name level) =>
        recipes.TryGetValue(level, out var r) ? r : throw new ArgumentOutOfRangeException(nameof(level), level, "No miniature for this level");

    public static bool Has(Levels_name level) => recipes.ContainsKey(level);

    private static MiniaturePiece H(Prop prop, float x, float z, float yaw = 0f, float scale = 1f, float y = 0f) => new(prop, x, z, yaw, scale, y, Hero: true);

    private static MiniaturePiece P(Prop prop, float x, float z, float yaw = 0f, float scale = 1f, float y = 0f) => new(prop, x, z, yaw, scale, y);

    private static IEnumerable<MiniatureRecipe> Build()
    {
        yield return new(Levels_name.New_year_1, WinterKit.Snow, new Color(0.36f, 0.27f, 0.22f), new Color(0.34f, 0.35f, 0.4f), Small, new[]
        {
            H(WinterKit.Fir(3.6f, null, 3), 0.05f, 0.12f, 0, 0.92f),
            P(WinterKit.Star(WinterKit.Gold, 0.55f), 0.05f, 0.12f, 0, 0.9f, 0.51f),
            H(WinterKit.Snowman(Red), -0.24f, -0.18f, 20, 1.2f),
            H(CommonKit.StreetLamp(CommonKit.WarmLight), 0.3f, -0.2f, 0, 0.95f),
            P(WinterKit.Cottage(new Color(0.95f, 0.88f, 0.72f), new Color(0.7f, 0.2f, 0.16f), new Color(0.2f, 0.45f, 0.3f)), -0.22f, 0.26f, 25, 0.7f),
        });
        yield return new(Levels_name.Neko_cafe_1, CafeKit.Floor, new Color(0.5f, 0.36f, 0.26f), new Color(0.45f, 0.42f, 0.4f), Small, new[]
        {
            H(CafeKit.Tower(new Color(0.55f, 0.35f, 0.5f)), 0.26f, 0.1f, -30, 1.2f),
            H(CafeKit.Cat(new Color(0.95f, 0.6f, 0.25f), new Color(0.8f, 0.42f, 0.15f), Pose.Sit, 1.6f), -0.18f, -0.16f, 160, 1.5f),
            H(CafeKit.Cat(new Color(0.3f, 0.3f, 0.34f), White, Pose.Sit, 1.5f), 0.08f, -0.24f, 200, 1.4f),
            P(CafeKit.Cushion(Yellow), -0.3f, 0.1f, 10),
            P(CafeKit.Bowl(Pink), -0.05f, 0.05f),
        })
        { BackWall = CafeKit.BackWall(4.6f, new Color(0.98f, 0.9f, 0.88f), new Color(0.9f, 0.55f, 0.6f)) };
        yield return new(Levels_name.Nixies_1, NixieKit.Moss, new Color(0.3f, 0.24f, 0.2f), new Color(0.36f, 0.4f, 0.44f), Small, new[]
        {
            H(SeasonsKit.Pond(1.5f, NixieKit.Water), 0.08f, -0.08f),
            P(NixieKit.LilyPad(0.42f, Pink), 0.12f, -0.12f, 20),
            H(NixieKit.Nixie(new Color(0.95f, 0.8f, 0.7f), new Color(0.3f, 0.75f, 0.45f), new Color(0.15f, 0.6f, 0.6f)), -0.27f, -0.1f, -60, 1.1f),
            H(NixieKit.Willow(3.3f, new Color(0.45f, 0.65f, 0.3f)), -0.22f, 0.25f),
            P(NixieKit.Reeds(7, 1.1f), 0.32f, 0.12f),
        });
        yield return new(Levels_name.Wild_west_1, WestKit.Sand, new Color(0.62f, 0.4f, 0.26f), WestKit.RedRock * 0.85f, Small, new[]
        {
            H(WestKit.Saloon(new Color(0.7f, 0.32f, 0.22f), new Color(0.95f, 0.88f, 0.7f), new Color(0.75f, 0.15f, 0.12f)), -0.05f, 0.18f),
            H(WestKit.Cactus(1.8f, 2), -0.32f, -0.16f, 0, 1.1f),
            H(WestKit.WaterTower(WestKit.Weathered, WestKit.Plank), 0.3f, 0.02f, 20, 0.95f),
            P(WestKit.Trough(WestKit.Plank), 0.1f, -0.18f),
        });
        yield return new(Levels_name.Dinosaurs_1, DinoKit.Jungle, new Color(0.42f, 0.3f, 0.2f), DinoKit.Basalt * 1.2f, Small, new[]
        {
            H(DinoKit.Volcano(2.8f, DinoKit.Lava, smoking: false), 0.08f, 0.2f),
            H(DinoKit.Longneck(new Color(0.45f, 0.62f, 0.35f), new Color(0.35f, 0.5f, 0.28f)), -0.22f, -0.1f, 30, 0.85f),
            P(DinoKit.Fern(0.8f, DinoKit.Frond), 0.28f, -0.22f),

        });
        yield return new(Levels_name.Childhood_fears_1, BedroomKit.Floor, BedroomKit.FloorDark, new Color(0.4f, 0.38f, 0.42f), Small, new[]
        {
            H(BedroomKit.Bed(new Color(0.8f, 0.62f, 0.42f), new Color(0.2f, 0.25f, 0.5f), BedroomKit.Linen), -0.16f, 0.12f),
            H(BedroomKit.ShadowCreature(BedroomKit.Shadow, BedroomKit.EyeGlow), 0.2f, -0.12f, -20, 1.15f),
            H(BedroomKit.Teddy(new Color(0.7f, 0.48f, 0.3f), 1.3f), -0.2f, -0.24f, 20),
            P(BedroomKit.NightLight(Pink, 1.3f), 0.1f, 0.22f),
        })
        { BackWall = BedroomKit.Wall(4.6f, 2.6f, new Color(0.55f, 0.6f, 0.78f), new Color(0.48f, 0.52f, 0.7f)) };
        yield return new(Levels_name.Maid_cafe_1, new Color(0.94f, 0.6f, 0.7f), new Color(0.7f, 0.5f, 0.55f), new Color(0.5f, 0.42f, 0.46f), Small, new[]
        {
            H(MaidCafeKit.Maid(new Color(0.2f, 0.2f, 0.3f), new Color(0.95f, 0.7f, 0.35f)), -0.2f, -0.08f, 20, 1.4f),
            H(MaidCafeKit.Table(MaidCafeKit.Rose, MaidCafeKit.Lace), 0.15f, -0.02f, 0, 1.2f),
            H(MaidCafeKit.Cake(MaidCafeKit.Cream, MaidCafeKit.Rose, 2, 3, 0.8f), 0.15f, -0.02f, 0, 1.3f, 0.11f),
            P(MaidCafeKit.Heart(MaidCafeKit.Rose, 0.9f, glow: true), 0.0f, 0.28f, 0, 1.3f, 0.2f),
            P(MaidCafeKit.Balloon(MaidCafeKit.Mint), 0.33f, 0.2f, 0, 1.2f),
        })
        { BackWall = BedroomKit.Wall(4.6f, 2.6f, MaidCafeKit.Blush, MaidCafeKit.Lace) };
        yield return new(Levels_name.Seasons_years_2, SeasonsKit.SpringGrass, SeasonsKit.Soil, new Color(0.45f, 0.42f, 0.4f), Small, new[]
        {
            H(SeasonsKit.Windmill(new Color(0.95f, 0.92f, 0.85f), new Color(0.7f, 0.3f, 0.2f), new Color(0.9f, 0.85f, 0.7f), 20f), 0.05f, 0.2f, 0, 0.85f),
            H(SeasonsKit.BlossomTree(2.7f, Pink), -0.28f, -0.02f),
            H(SeasonsKit.PumpkinProp(0.5f, SeasonsKit.Pumpkin), 0.25f, -0.2f),
            P(SeasonsKit.TulipBed(Red, Yellow, 2, 3), -0.08f, -0.25f, 10),
            P(SeasonsKit.HayBale(SeasonsKit.Hay), 0.33f, 0.05f, 30),
        });
        yield return new(Levels_name.Vikings_2, VikingKit.Grass, new Color(0.4f, 0.3f, 0.22f), VikingKit.Granite, Small, new[]
        {
            H(VikingKit.Longhouse(new Color(0.55f, 0.4f, 0.26f), VikingKit.Turf, 2.8f), -0.05f, 0.2f),
            P(VikingKit.WaterSheet(4.4f, 1.5f), 0.02f, -0.2f, 0, 1f, 0.005f),
            H(VikingKit.Longship(new Color(0.5f, 0.33f, 0.2f), new Color(0.92f, 0.88f, 0.8f), Red, 0), 0.05f, -0.2f, 90, 0.6f, 0.01f),
            P(VikingKit.Sheep(VikingKit.Wool, Black), -0.33f, -0.05f, 30),
            P(VikingKit.RuneStone(Red, 1.2f), 0.33f, 0.05f),
            P(VikingKit.PineTree(2.2f), -0.35f, 0.28f),
        });
        yield return new(Levels_name.Indians_2, PlainsKit.Prairie, PlainsKit.Earth, new Color(0.55f, 0.5f, 0.45f), Small, new[]
        {
            H(PlainsKit.Tipi(PlainsKit.Hide, Red, Black, 2.6f), -0.15f, 0.15f, 20),
            H(PlainsKit.Tipi(new Color(0.92f, 0.85f, 0.7f), PlainsKit.Ochre, PlainsKit.Turquoise, 2.2f), 0.22f, 0.2f, -10),
            H(VikingKit.FirePit(VikingKit.Flame), 0.02f, -0.15f),
            P(PlainsKit.Canoe(PlainsKit.Birch, Red, paddle: false), 0.28f, -0.22f, -20, 0.8f),
        });
        yield return new(Levels_name.School_2, new Color(0.55f, 0.7f, 0.4f), new Color(0.5f, 0.4f, 0.3f), new Color(0.45f, 0.44f, 0.42f), Small, new[]
        {
            H(SchoolKit.SchoolHouse(new Color(0.88f, 0.45f, 0.35f), new Color(0.35f, 0.38f, 0.45f), new Color(0.3f, 0.45f, 0.7f)), 0.0f, 0.2f, 0, 0.74f),
            H(SchoolKit.Swing(new Color(0.3f, 0.45f, 0.8f), Yellow, 2), -0.26f, -0.18f, 20, 0.8f),
            H(SchoolKit.FlagPole(Red, 2.6f), 0.3f, -0.05f, 0, 0.85f),
            P(SchoolKit.Slide(Red, new Color(0.3f, 0.45f, 0.8f)), 0.18f, -0.26f, -30, 0.7f),
            P(SchoolKit.Backpack(Red), -0.02f, -0.25f, 20),
        });
        yield return new(Levels_name.Insect_world_2, InsectKit.Moss, InsectKit.Earth, new Color(0.45f, 0.42f, 0.38f), Small, new[]
        {
            H(InsectKit.Toadstool(Red, 1.8f), 0.15f, 0.18f),
            H(InsectKit.Ladybird(Red, 6, 1.6f), -0.16f, -0.12f, 30, 1.3f),
            H(InsectKit.Flower(Yellow, Orange, 2.2f), -0.25f, 0.22f),
            P(InsectKit.Ant(Black), 0.12f, -0.2f, 150, 1.4f),
            P(InsectKit.Leaf(2.2f, new Color(0.45f, 0.7f, 0.25f)), 0.25f, -0.25f, 30),
        });
        yield return new(Levels_name.Zombies_2, ZombieKit.NightGrass, ZombieKit.Dirt, new Color(0.32f, 0.32f, 0.36f), Small, new[]
        {
            H(ZombieKit.Zombie(new Color(0.35f, 0.45f, 0.55f), new Color(0.3f, 0.25f, 0.22f), ZombieKit.Skin), 0.02f, -0.12f, 10, 1.5f),
            H(ZombieKit.Gravestone(0, ZombieKit.Grave), -0.22f, 0.15f, 0, 1.5f),
            H(ZombieKit.Gravestone(1, ZombieKit.Grave), 0.2f, 0.18f, -8, 1.5f),
            H(ZombieKit.DeadTree(3.2f, ZombieKit.Bark), -0.3f, -0.15f, 0, 1.0f),
            P(ZombieKit.JackOLantern(Orange, 0.6f), 0.27f, -0.2f, 0, 1.6f),
            P(ZombieKit.Gravestone(2, ZombieKit.Grave), 0.0f, 0.32f, 4, 1.4f),
        });
        yield return new(Levels_name.Knights_4, CastleKit.Grass, new Color(0.42f, 0.32f, 0.22f), new Color(0.45f, 0.44f, 0.42f), Small, new[]
        {
            H(CastleKit.Keep(CastleKit.StoneLight, new Color(0.25f, 0.35f, 0.7f)), 0.05f, 0.12f, 0, 0.66f),
            H(CastleKit.Knight(Blue, White), -0.25f, -0.22f, 20, 1.1f),
            P(CastleKit.Tower(0.7f, 2.6f, CastleKit.StoneLight, Red), -0.3f, 0.2f, 0, 0.75f),
            P(CastleKit.Banner(Red, Yellow), 0.3f, -0.2f, 0, 0.8f),
            P(CastleKit.Shield(Red, Yellow), 0.05f, -0.3f, 10),
        });
        yield return new(Levels_name.Mars_4, MarsKit.Regolith, MarsKit.Dust, new Color(0.4f, 0.25f, 0.2f), Small, new[]
        {
            H(MarsKit.Dome(1.6f, MarsKit.Glass, MarsKit.Hull), -0.1f, 0.12f),
            H(MarsKit.Boulder(1.0f, MarsKit.RedRock), 0.28f, -0.15f),
            H(MarsKit.Boulder(0.7f, MarsKit.RedRock * 1.08f), -0.3f, -0.22f, 50),
            H(MarsKit.Rocket(MarsKit.Hull, Red, 3.2f), 0.28f, 0.22f),
            P(MarsKit.Astronaut(White, Yellow), 0.0f, -0.2f, 20, 1.2f),
        });
        yield return new(Levels_name.Skyscraper_4, SkyscraperKit.Concrete, new Color(0.45f, 0.45f, 0.48f), new Color(0.4f, 0.4f, 0.44f), Small, new[]
        {
            H(SkyscraperKit.FloorSlab(2.4f, SkyscraperKit.Marble, SkyscraperKit.Glass), 0.02f, 0.06f, 0, 0.8f, 0.315f),
            H(SkyscraperKit.FloorSlab(2.4f, SkyscraperKit.Tar, SkyscraperKit.Glass), 0.02f, 0.06f, 0, 0.8f, 0.63f),
            P(SkyscraperKit.Plant(White, SkyscraperKit.Leaf, 1.2f), -0.32f, -0.22f),
            P(SkyscraperKit.Helipad(Yellow), 0.02f, 0.06f, 0, 0.5f, 0.63f),
            P(SkyscraperKit.Sign(new Color(0.2f, 0.25f, 0.45f), White), 0.3f, -0.25f, -15),
        });
        yield return new(Levels_name.Beach_4, BeachKit.Sand, new Color(0.72f, 0.58f, 0.4f), new Color(0.6f, 0.55f, 0.5f), Small, new[]
        {
            H(BeachKit.PalmTree(3.0f, 10f, BeachKit.Palm, 3), -0.25f, 0.18f),
            H(BeachKit.Umbrella(Red, White), 0.2f, 0.05f),
            H(BeachKit.Sandcastle(BeachKit.Sand * 0.92f, Red, 4), -0.02f, -0.18f, 0, 1.5f),
            P(BeachKit.Lounger(Yellow), 0.26f, 0.2f, -10),
            P(BeachKit.Starfish(Orange), -0.3f, -0.25f, 30, 1.4f),
        });
        yield return new(Levels_name.Idzakaya_4, IzakayaKit.Tatami, IzakayaKit.DarkCedar, new Color(0.4f, 0.38f, 0.36f), Small, new[]
        {
            H(IzakayaKit.Lantern(IzakayaKit.LanternRed, 1.9f), -0.3f, -0.12f, 0, 1.05f),
            H(IzakayaKit.Counter(3.2f), 0.05f, 0.12f),
            H(IzakayaKit.Cook(IzakayaKit.Paper, IzakayaKit.LanternRed), 0.05f, 0.28f),
            P(IzakayaKit.Stool(IzakayaKit.LanternRed), -0.1f, -0.12f),
            P(IzakayaKit.Stool(IzakayaKit.LanternRed), 0.18f, -0.12f),
            P(IzakayaKit.LuckyCat(White, IzakayaKit.LanternRed), 0.32f, -0.25f, -20, 1.4f),
        })
        { BackWall = IzakayaKit.Shoji(4.6f, 2.4f) };
        yield return new(Levels_name.Japan_4, JapanKit.Moss, new Color(0.45f, 0.34f, 0.24f), JapanKit.Granite, Small, new[]
        {
            H(JapanKit.Torii(JapanKit.Vermilion), 0.05f, 0.0f, 0, 1.0f),
            H(JapanKit.CherryTree(2.6f, JapanKit.Blossom), -0.27f, 0.22f),
            P(JapanKit.StoneLantern(JapanKit.Granite), 0.3f, -0.22f),
            P(JapanKit.Pine(1.8f, new Color(0.2f, 0.45f, 0.28f)), 0.3f, 0.25f),
            P(CommonKit.Rock(0.5f, JapanKit.Granite), -0.3f, -0.25f),
        });
        yield return new(Levels_name.Fort_4, FortKit.Paving, FortKit.Sandstone * 0.85f, new Color(0.5f, 0.48f, 0.45f), Small, new[]
        {
            H(FortKit.Lighthouse(Red, White), 0.24f, 0.2f, 0, 0.8f),
            H(FortKit.Cannon(FortKit.Gunmetal, new Color(0.5f, 0.35f, 0.22f)), -0.1f, -0.1f, -20, 1.5f),
            P(FortKit.Parapet(4.4f, FortKit.Sandstone, 2), -0.12f, 0.15f),
            P(FortKit.ShotPile(2), 0.15f, -0.22f),
            P(CastleKit.Flag(FortKit.Navy, 2.4f, White), -0.35f, -0.2f),
        });
    }
}
