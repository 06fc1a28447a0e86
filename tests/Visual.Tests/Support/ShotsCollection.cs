namespace Difframa.Visual.Tests.Support;

/// <summary>All visual tests share one set of game runs.</summary>
[CollectionDefinition(Name)]
public sealed class ShotsCollection : ICollectionFixture<Shots>
{
    public const string Name = "screenshots";
}
