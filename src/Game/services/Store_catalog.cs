namespace Difframa.Game;

/// <summary>The products registered with the store, by exact, case-sensitive id.</summary>
public static class Store_catalog
{
    public const string Remove_ads = "remove_all_ads";

    public static readonly IReadOnlyList<Store_product> All =
    [
        new("starter_hint_3", 0, 3, false, true),
        new("basic_hint_5", 0, 5, false, true),
        new("advanced_hint_10", 0, 10, false, true),
        new("premium_hint_25", 0, 25, false, true),
        new("elite_hint_1000", 0, 1000, false, true),
        new("starter_pack_500", 500, 0, false, true),
        new("basic_bundle_1500", 1500, 0, false, true),
        new("advanced_pack_3500", 3500, 0, false, true),
        new("premium_bundle_8000", 8000, 0, false, true),
        new("elite_pack_18000", 18000, 0, false, true),
        new("ultimate_bundle_50000", 50000, 0, false, true),
        // Ad removal is bought once; the packs may be bought again (their ad removal then changes nothing).
        new(Remove_ads, 0, 0, true, false),
        new("pack_01", 3000, 10, true, true),
        new("pack_02", 7500, 20, true, true),
        new("pack_03", 15000, 40, true, true),
    ];

    public static Store_product? Find(string id) => All.FirstOrDefault(p => p.Id == id);
}
