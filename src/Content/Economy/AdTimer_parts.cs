using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>What <see cref="AdTimerBuilder.Add"/> put into a stage scene.</summary>
public sealed record AdTimer_parts(AdTimer Timer, GameObject Ring, GameObject Offer, Button Watch, Button Close, GameObject No_video, GameObject Loading);
