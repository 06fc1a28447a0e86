namespace Difframa.Game.Tests.core;

// SL_Data keeps its live manager and records in statics: its tests run one at a time.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SL_Data_Collection
{
    public const string Name = "SL_Data statics";
}
