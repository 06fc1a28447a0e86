using Difframa.Content.Economy;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Economy;

/// <summary>
/// The reward panels in a real window, each run started together when the fixture is made:
/// the daily panel fresh, with the developer switch, after a claim and while waiting; the wheel
/// at rest, after a spin and once its reward is collected.
/// </summary>
public sealed class RewardShots
{
    public const int Settled = 40, Claimed_frames = 110, Waiting_frames = 220, Landed_frames = 470, Paid_frames = 600;

    private readonly Task<GameProcess.Shot> daily, dev, claim, wait, wheel, landed, paid;

    public RewardShots()
    {
        Task<GameProcess.Shot> Take(string scene, int frames, params string[] extra) => Task.Run(() => GameProcess.Screenshot(scene, frames, extra));
        daily = Take(Rewards_test_scenes.Daily, Settled);
        dev = Take(Rewards_test_scenes.Daily, Settled, "--dev");
        claim = Take(Rewards_test_scenes.Daily_claim, Claimed_frames);
        wait = Take(Rewards_test_scenes.Daily_wait, Waiting_frames);
        wheel = Take(Rewards_test_scenes.Wheel, Settled);
        landed = Take(Rewards_test_scenes.Wheel_spin, Landed_frames);
        paid = Take(Rewards_test_scenes.Wheel_spin, Paid_frames);
    }

    private static GameProcess.Shot Of(Task<GameProcess.Shot> t) => t.GetAwaiter().GetResult();

    public GameProcess.Shot Daily => Of(daily);
    public GameProcess.Shot Dev => Of(dev);
    public GameProcess.Shot Claim => Of(claim);
    public GameProcess.Shot Wait => Of(wait);
    public GameProcess.Shot Wheel => Of(wheel);
    public GameProcess.Shot Landed => Of(landed);
    public GameProcess.Shot Paid => Of(paid);
}

[CollectionDefinition(Name)]
public sealed class RewardShotsCollection : ICollectionFixture<RewardShots>
{
    public const string Name = "reward panel screenshots";
}
