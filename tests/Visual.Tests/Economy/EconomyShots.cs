using Difframa.Content.Economy;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Economy;

/// <summary>
/// The level shop, the rewarded-hint ring and its offer in a real window (1280x720, fixed step),
/// all started together.
/// </summary>
public sealed class EconomyShots
{
    // The ring scene starts five seconds before the offer: two seconds in, three are left.
    public const int Frames = 120;

    private readonly Task<GameProcess.Shot> shop, shop_japanese, ring, offer, plain;

    public EconomyShots()
    {
        Task<GameProcess.Shot> Take(string scene) => Task.Run(() => GameProcess.Screenshot(scene, Frames));
        shop = Take(EconomyTestScenes.Shop_prefix + "english");
        shop_japanese = Take(EconomyTestScenes.Shop_prefix + "japanese");
        ring = Take(EconomyTestScenes.Ring_prefix + "english");
        offer = Take(EconomyTestScenes.Offer_prefix + "english");
        // The same stage with nothing open.
        plain = Take("New_year_1_2");
    }

    private static GameProcess.Shot Of(Task<GameProcess.Shot> t) => t.GetAwaiter().GetResult();

    public GameProcess.Shot Shop => Of(shop);
    public GameProcess.Shot Shop_japanese => Of(shop_japanese);
    public GameProcess.Shot Ring => Of(ring);
    public GameProcess.Shot Offer => Of(offer);
    public GameProcess.Shot Plain => Of(plain);
}

[CollectionDefinition(Name)]
public sealed class EconomyShotsCollection : ICollectionFixture<EconomyShots>
{
    public const string Name = "economy screenshots";
}
