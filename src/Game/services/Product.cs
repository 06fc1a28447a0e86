namespace Difframa.Game;

/// <summary>What the purchase service hands to its listener: the product's store id and, for a known one, its catalogue entry.</summary>
public sealed record Product(string Id, Store_product? Definition);
