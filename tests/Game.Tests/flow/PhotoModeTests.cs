/*
 * Checks the photo mode from key press to picture file: where the file goes, what the picture
 * leaves out, and what the player is told on success or failure. Photo_scene points the pictures
 * variable at a temporary folder, boots the host and loads a photo scene. Drawing_backend plays
 * the part of a window by answering screenshot requests, while the default NullBackend serves the
 * failing case. The environment variable and the game's statics are process-wide, so Photo_scene
 * puts them back when disposed.
 */
using Difframa.Content;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class PhotoModeTests
{
    /// <summary>A backend that "draws": it answers screenshot requests with a small picture and notes what the interface looked like then.</summary>
    private sealed class Drawing_backend : IBackend
    {
        private EngineHost? host;

        /// <summary>
        /// Set by a test after the scene exists, since it reads the photo mode's interface root;
        /// until then a capture is noted as drawn without the interface.
        /// </summary>
        public Func<bool>? Interface_shown { get; set; }
        public List<bool> Drawn_with_interface { get; } = new();
        public bool IsHeadless => false;
        public string DeviceModel => "test";
        public int TargetFrameRate { get; set; }
        public ScreenInfo Screen { get; } = new() { Width = 1280, Height = 720 };
        public bool CloseRequested => false;
        public void Attach(EngineHost h) => host = h;
        /// <summary>
        /// A fixed step of 1/60 s keeps the timing independent of the machine's speed.
        /// </summary>
        public double BeginFrame() => 1.0 / 60.0;
        public void EndFrame() { }
        public void Dispose() { }

        public void Render()
        {
            var requests = RenderWorld.Of(host!).TakeScreenshotRequests();
            // Frames without a request add nothing to the list, so Drawn_with_interface holds one
            // entry for each captured frame.
            if (requests.Length == 0) return;
            Drawn_with_interface.Add(Interface_shown?.Invoke() ?? false);
            // Four by two pixels at four bytes each make 32 bytes; the loop fills eight opaque
            // pixels of one colour.
            var rgba = new byte[4 * 2 * 4];
            for (int i = 0; i < rgba.Length; i += 4) { rgba[i] = 200; rgba[i + 1] = 120; rgba[i + 2] = 40; rgba[i + 3] = 255; }
            foreach (var r in requests) r.Complete(new CapturedImage(4, 2, rgba));
        }
    }

    private sealed class Photo_scene : IDisposable
    {
        private readonly string data = Path.Combine(Path.GetTempPath(), "difframa-photo-" + Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the value from before
        /// the constructor overwrites it. Dispose writes it back, and a null removes the variable
        /// again.
        /// </summary>
        private readonly string? pictures_before = Environment.GetEnvironmentVariable(Photo_folder.Pictures_variable);

        public Photo_scene(IBackend? backend = null)
        {
            GameTestHost.ResetStatics();
            Flow_fixture.Reset_statics();
            Pictures = Path.Combine(data, "pictures");
            Environment.SetEnvironmentVariable(Photo_folder.Pictures_variable, Pictures);
            Host = new EngineHost(new EngineOptions { DataPath = data, Backend = backend ?? new NullBackend(), LogToFile = false });
            Input_Main.Attach(Host);
            Drive = new ScriptedInput(Host);
            Host.Scenes.Register("Boot", PersistentServices.Add);
            // Mode is assigned by this build callback, so it is null until the Photo scene is
            // loaded at the end of the constructor.
            Host.Scenes.Register("Photo", scene => Mode = PhotoModeFlow.Add(scene, Levels_name.New_year_1));
            Host.Scenes.LoadImmediate("Boot");
            Drive.Frame();
            Host.Scenes.LoadImmediate("Photo");
            Drive.Frame();
        }

        public string Pictures { get; }
        public EngineHost Host { get; }
        public ScriptedInput Drive { get; }
        public Photo_mode Mode { get; private set; } = null!;

        public void Dispose()
        {
            // Loading an empty scene takes the photo scene down while the host is still alive;
            // only then is the host disposed.
            Host.Scenes.Register("End", _ => { });
            Host.Scenes.LoadImmediate("End");
            Host.Dispose();
            Environment.SetEnvironmentVariable(Photo_folder.Pictures_variable, pictures_before);
            GameTestHost.ResetStatics();
            Flow_fixture.Reset_statics();
            // A folder that cannot be deleted must not turn a passed test into a failure.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void F12_saves_the_view_without_the_interface_in_the_pictures_folder_and_confirms_it()
    {
        var backend = new Drawing_backend();
        using var s = new Photo_scene(backend);
        backend.Interface_shown = () => s.Mode.interface_root!.ActiveSelf;
        // A copy is needed, because comparing the live array with itself would pass even if taking
        // photos changed the progress.
        var finished = (bool[,])SL_Data.d_Game.Level_finish.Clone();

        s.Drive.TapKey(Key.F12);
        var expected = Path.Combine(s.Pictures, "Difframa", "New_year_1_001.png");
        Assert.True(File.Exists(expected));
        var bytes = File.ReadAllBytes(expected);
        // These four bytes open every PNG file, so the content is checked as well as the
        // extension.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, bytes[..4]);
        // One capture was made and the interface was hidden in it; the next line shows it is back
        // once the key tap is over.
        Assert.Equal(new[] { false }, backend.Drawn_with_interface);
        Assert.True(s.Mode.interface_root!.ActiveSelf);
        Assert.True(s.Mode.confirmation_root!.ActiveSelf);
        Assert.Equal(string.Format(Photo_mode.Saved_line, expected), s.Mode.confirmation!.Value);

        s.Host.RunSeconds(Photo_mode.Confirm_seconds + 0.1);
        Assert.False(s.Mode.confirmation_root.ActiveSelf);
        s.Mode.Take_photo();
        // A direct call does not run frames as TapKey does, so the host needs some to serve the
        // request and save the second picture, numbered 002.
        s.Drive.Frame(2);
        Assert.True(File.Exists(Path.Combine(s.Pictures, "Difframa", "New_year_1_002.png")));
        Assert.Equal(finished, SL_Data.d_Game.Level_finish);
    }

    [Fact]
    public void H_hides_the_interface_and_a_photo_keeps_it_hidden()
    {
        var backend = new Drawing_backend();
        using var s = new Photo_scene(backend);
        backend.Interface_shown = () => s.Mode.interface_root!.ActiveSelf;
        s.Drive.TapKey(Key.H);
        Assert.False(s.Mode.interface_root!.ActiveSelf);
        s.Drive.TapKey(Key.F12);
        // The interface was hidden by H before the photo, so the photo must return it to that
        // state rather than always show it.
        Assert.False(s.Mode.interface_root.ActiveSelf);
        s.Drive.TapKey(Key.H);
        Assert.True(s.Mode.interface_root.ActiveSelf);
    }

    [Fact]
    public void Without_a_window_the_photo_fails_with_a_message_and_the_interface_comes_back()
    {
        // No backend is passed, so the host runs on NullBackend and no picture arrives.
        using var s = new Photo_scene();
        s.Drive.TapKey(Key.F12);
        Assert.True(s.Mode.interface_root!.ActiveSelf);
        Assert.StartsWith("The photo could not be saved: ", s.Mode.confirmation!.Value, StringComparison.Ordinal);
        Assert.Contains(s.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The photo could not be saved", StringComparison.Ordinal));
        // A failed photo must not leave an empty folder behind.
        Assert.False(Directory.Exists(Path.Combine(s.Pictures, "Difframa")));
    }

    [Theory]
    [InlineData("/data/pics", "/data/pics/Difframa")]
    [InlineData(null, "/home/ann/Pictures/Difframa")]
    [InlineData("", "/home/ann/Pictures/Difframa")]
    [InlineData("pics", "/home/ann/Pictures/Difframa")]
    [InlineData("../../etc", "/home/ann/Pictures/Difframa")]
    public void The_pictures_folder_comes_from_XDG_PICTURES_DIR_only_when_it_is_absolute(string? variable, string folder)
    {
        // The variable lookup and the home folder are passed in, so the real environment plays no
        // part. Missing, empty and relative values, including one that climbs upwards, fall back
        // to Pictures under the home folder.
        Assert.Equal(folder, Photo_folder.Resolve(name => name == Photo_folder.Pictures_variable ? variable : null, "/home/ann"));
    }
}
