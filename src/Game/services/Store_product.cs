namespace Difframa.Game;

/// <summary>
/// One in-app product of the store's catalogue: what it grants (hints, coins, ad removal) and
/// whether it can be bought again. Its name, contents and price label are texts by key.
/// </summary>
public sealed record Store_product(string Id, int Coins, int Hints, bool Removes_ads, bool Consumable)
{
    public string Name_key => "store.product." + Id;
    public string Contents_key => "store.contents." + Id;
    public string Price_key => "store.price." + Id;
}
