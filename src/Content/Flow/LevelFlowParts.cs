using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>What a built stage scene hands to <see cref="LevelFlowBuilder"/>: its series row and stage, the level controller, the fog controller and the level's interface canvas.</summary>
public sealed record LevelFlowParts(int Row, int Stage, Dioram_controller Controller, Fog_controller Fog, Canvas Interface);
