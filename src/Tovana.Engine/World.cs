using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Engine.Behaviours;
using Tovana.Engine.Cameras;
using Tovana.Engine.Input;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Engine.Storage;
using Tovana.Engine.Widgets;

namespace Tovana.Engine;

/// <summary>One running game. It needs no window: the renderer and the audio device only read it.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly Dictionary<string, object> _named = [];

    public World(int seed, IStorage? storage = null, TextWriter? logWriter = null)
    {
        Widgets = new WidgetSystem(Scene);
        Random = new Dice(seed);
        Storage = storage ?? new MemoryStorage();
        Journal = new Journal(logWriter);
        MakeCurrent();
    }

    /// <summary>The world that static-looking access resolves through: the last one made or stepped on this thread.</summary>
    public static World Current =>
        _current ?? throw new InvalidOperationException("No world runs on this thread.");

    public Clock Clock { get; } = new();
    public Scene Scene { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public WidgetSystem Widgets { get; }
    public Scheduler Scheduler { get; } = new();
    public Tweener Tweener { get; } = new();
    public Soundscape Soundscape { get; } = new();
    public Dice Random { get; }
    public IStorage Storage { get; }
    public Journal Journal { get; }

    /// <summary>True while the application is in the background. A paused world stands still.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How many listen to this world's channels and variables.</summary>
    public int ListenerCount => _named.Values.OfType<IBroadcast>().Sum(each => each.ListenerCount);

    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame that took <paramref name="frameTime"/> real seconds.</summary>
    public void Step(float frameTime)
    {
        MakeCurrent();
        if (IsPaused)
            return;

        Clock.Advance(frameTime);

        // Input
        Pointer.Poll();
        Keyboard.Poll();
        Widgets.Dispatch(Pointer);

        // Start hooks of new components
        Scene.StartNewComponents();

        // Physics: characters and their contacts, fixed steps for what tumbles, then triggers
        Physics.Advance(Scene, Clock);

        // Update hooks
        Scene.Update();

        // Routines, waits, tweens and trees
        Scheduler.ResumeDue();
        Tweener.Advance(Clock);
        BehaviourTree.TickAll(Scene);

        // Animation, aim solvers, then clip events. Waits count the very same time as clips do,
        // so a wait for a clip's length never ends before the clip's last event.
        Scheduler.Count(Clock);
        Animator.AdvanceAll(Scene);

        // Late hooks
        Scene.LateUpdate();

        // Camera
        foreach (var brain in Scene.Active<CameraBrain>())
            brain.Advance();

        // Particles and sound
        ParticleSystem.AdvanceAll(Scene, Clock);
        Soundscape.Advance(Clock);

        // Deferred destruction
        Scene.RemoveDestroyed();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        MakeCurrent();
        IsPaused = paused;
        Pointer.Cancel();
        Scene.AnnouncePause(paused);
    }

    /// <summary>Makes <paramref name="service"/> this world's one <typeparamref name="T"/>.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>Like <see cref="Provide"/>, but one that is already there stays, and is returned.</summary>
    public T Offer<T>(T service)
        where T : class => Find<T>() ?? Provide(service);

    public T? Find<T>()
        where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    public T GetOrCreate<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>This world's one channel, variable or list of that name, made on first use.</summary>
    public T Named<T, TSeed>(string name, TSeed seed, Func<TSeed, T> create)
        where T : class
    {
        if (!_named.TryGetValue(name, out var shared))
            _named[name] = shared = create(seed);
        return (T)shared;
    }

    public void Dispose()
    {
        MakeCurrent();
        Scene.Clear();
        Physics.Dispose();
        foreach (var service in _services.Values.OfType<IDisposable>().Distinct())
            service.Dispose();
        _services.Clear();
    }
}
