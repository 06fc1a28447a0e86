using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.core;

public class ChannelTests
{
    /// <summary>Joins a holder channel the way every game component does: in OnEnable, out in OnDisable.</summary>
    private sealed class Listener : Behaviour
    {
        public int Calls;
        private void Handle(bool open) => Calls++;
        protected override void OnEnable() => Menu_Events.e_Level_Map_on_off += Handle;
        protected override void OnDisable() => Menu_Events.e_Level_Map_on_off -= Handle;
    }

    [Fact]
    public void A_component_disabled_between_two_raises_hears_only_the_first_and_rejoins_once()
    {
        using var t = new GameTestHost();
        Listener l = null!;
        t.Load("A", s => l = s.CreateObject("l").AddComponent<Listener>());
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        l.Enabled = false;
        Menu_Events.e_Level_Map_on_off?.Invoke(false);
        Assert.Equal(1, l.Calls);
        l.Enabled = true;
        Menu_Events.e_Level_Map_on_off?.Invoke(true);
        Assert.Equal(2, l.Calls);
        Assert.Single(Menu_Events.e_Level_Map_on_off!.GetInvocationList());
    }

    [Fact]
    public void Handlers_run_in_order_a_duplicate_runs_twice_and_removing_an_absent_one_does_nothing()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        try
        {
            Menu_Events.e_Load_Level += a;
            Menu_Events.e_Load_Level += b;
            Menu_Events.e_Load_Level += a;
            Menu_Events.e_Load_Level -= () => calls.Add("never added");
            Menu_Events.e_Load_Level?.Invoke();
            Assert.Equal(new[] { "a", "b", "a" }, calls);
        }
        finally
        {
            Menu_Events.e_Load_Level = null;
        }
    }

    [Fact]
    public void Raising_an_empty_channel_does_nothing()
    {
        ChannelAudit.ClearAll();
        Menu_Events.e_End_Game?.Invoke();
        Menu_Events.e_Load_Item_in_Room?.Invoke();
        Achievement_event.e_Ach_End_Game?.Invoke();
        Assert.Empty(ChannelAudit.NonEmpty());
    }

    [Fact]
    public void Every_channel_is_empty_after_the_scene_of_its_subscribers_unloads()
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("Empty", s => s.CreateObject("nothing"));
        t.Load("A", s =>
        {
            s.CreateObject("l1").AddComponent<Listener>();
            s.CreateObject("l2").AddComponent<Listener>();
        });
        t.Frames(1);
        Assert.NotEmpty(ChannelAudit.NonEmpty());
        t.Host.Scenes.LoadScene("Empty");
        t.Frames(1);
        Assert.Empty(ChannelAudit.NonEmpty());
    }

    [Fact]
    public void The_holders_declare_every_channel()
    {
        var names = ChannelAudit.Channels().Select(c => c.Name).ToHashSet();
        Assert.Equal(13, names.Count(n => n.StartsWith("Menu_Events.", StringComparison.Ordinal)));
        Assert.Equal(10, names.Count(n => n.StartsWith("Achievement_event.", StringComparison.Ordinal)));
    }
}
