/*
 * Checks services that hang off the host: templates, link opening, logging and seeded random
 * numbers. Most tests use a TestHost, but the logging test builds an EngineHost on its own
 * temporary folder because it reads the log file back, and the random test needs no host.
 */
using System.Numerics;
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class HostFacilitiesTests
{
    private sealed class SelfRemoving : Behaviour
    {
        /// <summary>
        /// Only schedules the removal, so the object lives on for half a second after Start.
        /// </summary>
        protected internal override void Start() => Host.Lifecycle.Destroy(GameObject, 0.5f);
    }

    [Fact]
    public void Template_instances_are_built_afresh_under_their_parent_and_can_remove_themselves()
    {
        using var t = new TestHost();
        Transform parent = null!;
        t.Load("A", s => parent = s.CreateObject("parent").Transform);
        parent.Position = new Vector3(1, 2, 3);
        var burst = new Template("Burst", (scene, p) =>
        {
            // Passing p on is what places the new object under the requested parent; with null it
            // becomes a root object of the scene.
            var go = scene.CreateObject("Burst", p);
            go.AddComponent<SelfRemoving>();
            return go;
        });
        var a = burst.Instantiate(t.Host.Scenes, parent);
        var b = burst.Instantiate(t.Host.Scenes, null);
        Assert.NotSame(a, b);
        // The instance has no offset of its own, so its world position equals that of its parent.
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Same(parent, a.Transform.Parent);
        Assert.Contains(b, t.Host.Scenes.ActiveScene.RootObjects);
        // At a step of 1/60 s the 0.5 s delay takes 30 frames, and one more leaves room for Start
        // to run.
        t.Frames(31);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        // Destroying a child must also take it out of its parent's list.
        Assert.Empty(parent.Children);
    }

    /// <summary>
    /// Only http and https addresses pass; other schemes and text with no scheme return false and
    /// leave OpenedLinks empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org; rm -rf /", false)]
    public void Only_web_links_are_opened(string url, bool opened)
    {
        using var t = new TestHost();
        Assert.Equal(opened, t.Host.Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, t.Host.Application.OpenedLinks.Count);
    }

    // A fake opener sees exactly what the real one would get: its name and the address as one
    // argument, however the address is spelled; anything that is not a web link never reaches it.
    [Theory]
    [InlineData("https://difframa.example/privacy", "https://difframa.example/privacy")]
    [InlineData("https://difframa.example/a b;rm -rf ~", "https://difframa.example/a%20b;rm%20-rf%20~")]
    [InlineData("http://difframa.example/?q=$(id)&x=`id`|\"'", "http://difframa.example/?q=$(id)&x=%60id%60%7C%22'")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("-o http://x", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Links_reach_the_opener_as_one_argument_and_only_web_links_reach_it(string url, string? passed)
    {
        using var t = new TestHost();
        var calls = new List<(string program, string[] args)>();
        // Replaces the program launch, so nothing is started. It returns true, which lets OpenURL
        // report success for accepted links.
        t.Host.Application.Launcher = (program, args) => { calls.Add((program, args.ToArray())); return true; };
        Assert.Equal(passed is not null, t.Host.Application.OpenURL(url));
        if (passed is null)
        {
            Assert.Empty(calls);
            return;
        }
        var (p, a) = Assert.Single(calls);
        Assert.Equal(ApplicationInfo.Link_opener, p);
        // Comparing the whole array also catches an address split into several arguments. Spaces,
        // backticks, the pipe and the double quote arrive percent-encoded, while ; $ ( ) and '
        // arrive unchanged.
        Assert.Equal(new[] { passed }, a);
    }

    [Fact]
    public void Logging_keeps_lines_with_their_context_and_writes_player_log()
    {
        var dir = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));
        // The host is disposed at the end of this block, before Player.log is read, so its lines
        // must be in the file by then.
        using (var host = new EngineHost(new EngineOptions { DataPath = dir, LogToFile = true }))
        {
            host.Scenes.Register("A", s => s.CreateObject("Thing"));
            host.Scenes.LoadImmediate("A");
            var thing = host.Scenes.FindObject("Thing")!;
            host.Log.LogWarning("Нужная диорама найдена - 3", thing);
            host.Log.LogError("THE CANVAS OBJECT IS DELETED!");
            Assert.Equal(1, host.Log.WarningCount);
            // The error is the last entry, so the warning is second from the end; its context is
            // kept as the object's name, which the file shows in brackets.
            Assert.Equal("Thing", host.Log.Entries[^2].Context);
        }
        var text = File.ReadAllText(Path.Combine(dir, "Player.log"));
        Assert.Contains("warning: Нужная диорама найдена - 3 [Thing]", text);
        Assert.Contains("error: THE CANVAS OBJECT IS DELETED!", text);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Random_source_replays_with_the_same_seed()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var xs = Enumerable.Range(0, 5).Select(_ => a.Range(0, 100)).ToArray();
        Assert.Equal(xs, Enumerable.Range(0, 5).Select(_ => b.Range(0, 100)).ToArray());
        // The upper bound is exclusive: Range(3, 5) gives 3 or 4.
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.Range(3, 5)), v => Assert.InRange(v, 3, 4));
        // Lengths are compared to three decimal places, since float rounding keeps them from being
        // exactly 1.
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.OnUnitSphere.Length()), l => Assert.Equal(1f, l, 3));
    }
}
