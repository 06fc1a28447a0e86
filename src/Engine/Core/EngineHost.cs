using Difframa.Engine.Input;

namespace Difframa.Engine;

public sealed class EngineOptions
{
    /// <summary>The data folder; defaults to <see cref="ApplicationInfo.DefaultDataPath"/>.</summary>
    public string? DataPath { get; init; }

    /// <summary>The cache folder; defaults to <see cref="ApplicationInfo.DefaultCachePath"/>.</summary>
    public string? CachePath { get; init; }

    /// <summary>The backend; defaults to the null backend (headless, fixed step).</summary>
    public IBackend? Backend { get; init; }

    public int RandomSeed { get; init; } = 20261230;
    public bool LogToConsole { get; init; }

    /// <summary>Write Player.log in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>Saves and preference writes go to a worker thread (the game does this; tests write at once).</summary>
    public bool BackgroundWrites { get; init; }
}

/// <summary>
/// The one object through which everything reaches the engine: time, logging, scenes,
/// preferences, input, the backend and the subsystems that later layers plug in.
/// <para>Frame order: poll devices; systems' BeforeUpdate; Start of newly enabled components;
/// FixedUpdate steps (0.02 s of scaled time each) with their routines; Update; routines
/// (null, seconds, conditions, other routines, loads); LateUpdate; systems' AfterLateUpdate;
/// drawing; end-of-frame routines; destroys; a pending scene switch; preferences flush; outcomes
/// of finished file writes.</para>
/// </summary>
public sealed class EngineHost : IDisposable
{
    // A long stall would otherwise run dozens of physics steps in one frame.
    private const int MaxFixedStepsPerFrame = 8;

    private readonly List<IHostSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private bool disposed;

    public EngineHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        var dataPath = options.DataPath ?? ApplicationInfo.DefaultDataPath() ?? throw new InvalidOperationException(ApplicationInfo.No_data_folder);
        Log = new Logger { ToConsole = options.LogToConsole };
        Backend = options.Backend ?? new NullBackend();
        if (options.LogToFile)
            Log.OpenFile(dataPath, new[]
            {
                $"{ApplicationInfo.Product} {ApplicationInfo.BuildVersion}",
                $"Renderer: {Backend.DeviceModel}",
                $"OS: {System.Runtime.InteropServices.RuntimeInformation.OSDescription} ({System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}), .NET {Environment.Version}",
                $"Data folder: {dataPath}",
            });
        Files = new FileWriter(options.BackgroundWrites);
        Time = new GameTime();
        Random = new RandomSource(options.RandomSeed);
        Input = new RawInput();
        Application = new ApplicationInfo(this, dataPath, options.CachePath ?? ApplicationInfo.DefaultCachePath());
        Prefs = new PlayerPrefs(Path.Combine(dataPath, "prefs.json"), Log, Files);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
        Backend.Attach(this);
    }

    /// <summary>A host with the null backend and a fixed step, for tests and --headless.</summary>
    public static EngineHost CreateHeadless(string dataPath, double stepSeconds = 1.0 / 60.0, bool logToFile = false) =>
        new(new EngineOptions { DataPath = dataPath, Backend = new NullBackend(stepSeconds), LogToFile = logToFile });

    public GameTime Time { get; }
    public Logger Log { get; }
    public ApplicationInfo Application { get; }
    public SceneManager Scenes { get; }
    public PlayerPrefs Prefs { get; }

    /// <summary>The one writer of the data folder's files (saves, preferences), in order.</summary>
    public FileWriter Files { get; }
    public RandomSource Random { get; }
    public RawInput Input { get; }
    public IBackend Backend { get; }
    public ScreenInfo Screen => Backend.Screen;

    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Raised after every frame, once everything of it is done.</summary>
    public event Action<EngineHost>? FrameEnded;

    /// <summary>Registers a subsystem that runs at fixed points of each frame.</summary>
    public void AddSystem(IHostSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : class, IHostSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>Stores a per-host service (render world, physics world, audio, UI) by its type.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T, created by the factory on first use.</summary>
    public T Service<T>(Func<EngineHost, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    public bool ShouldStop => Application.QuitRequested || Backend.CloseRequested;

    public void RunFrame()
    {
        double dt = Backend.BeginFrame();
        Input.BeginFrame();
        Time.Advance(dt);
        foreach (var s in systems) s.BeforeUpdate();
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdate();
        Coroutines.ResumeAfterUpdate();
        Lifecycle.RunLateUpdate();
        foreach (var s in systems) s.AfterLateUpdate();
        Backend.Render();
        Coroutines.ResumeEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPending();
        Prefs.SaveIfDue();
        Files.DeliverOutcomes();
        Input.EndFrame();
        Backend.EndFrame();
        FrameEnded?.Invoke(this);
    }

    private void RunFixedSteps()
    {
        double step = Time.FixedDeltaTime;
        int n = 0;
        // A hair of tolerance so that an exact fixed-step clock does not lose a step to rounding.
        while (Time.FixedAccumulator + 1e-9 >= step && n < MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Coroutines.ResumeAfterFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            n++;
        }
        if (n == MaxFixedStepsPerFrame) Time.FixedAccumulator = Math.Min(Time.FixedAccumulator, step);
    }

    /// <summary>Runs frames until quit, window close, or <paramref name="maxFrames"/> (when positive). Returns frames run.</summary>
    public int Run(int maxFrames = -1)
    {
        int frames = 0;
        while (!ShouldStop && (maxFrames <= 0 || frames < maxFrames))
        {
            RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames until the condition holds or the limit is reached; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void RunSeconds(double seconds)
    {
        double end = Time.UnscaledTimeAsDouble + seconds - 1e-9;
        while (Time.UnscaledTimeAsDouble < end) RunFrame();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            if (Prefs.IsDirty) Prefs.Save();
        }
        finally
        {
            try
            {
                foreach (var s in services.Values.OfType<IDisposable>()) s.Dispose();
                Backend.Dispose();
            }
            finally
            {
                // Quitting waits for the last write, and logs how it went.
                Files.Drain();
                Log.Dispose();
            }
        }
    }
}
