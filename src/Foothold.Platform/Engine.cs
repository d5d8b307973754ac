using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Hosting;
using Foothold.Platform.Input;
using Foothold.Platform.Scenes;
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;

namespace Foothold.Platform;

/// <summary>Runs an app's scenes frame by frame. A host gives it time and input, and a canvas to draw on.</summary>
public sealed class Engine : IDisposable
{
    // After a long stall the game slows down rather than leaping ahead unseen.
    private const int MostFramesAtOnce = 6;

    // A 60 Hz display never reports exactly a sixtieth; taking it as one avoids a dropped or doubled frame now and then.
    private const double DisplayJitter = 0.002;

    private readonly Painter _painter = new();
    private readonly Painter _rehearsal = new();
    private readonly LettersOnly _letters = new();
    private readonly LettingGo _lettingGo;

    // Labels whose text changed since the last frame was drawn.
    private readonly List<Label> _newText = [];
    private readonly ISceneSource _scenes;
    private SceneLoad? _load;
    private double _owed;

    public Engine(IHost host, ISceneSource scenes)
    {
        Host = host;
        _scenes = scenes;
        _lettingGo = new LettingGo(host);
        Scene = scenes.Create(0, this);
    }

    public IHost Host { get; }

    public Clock Clock { get; } = new();

    public InputRouter Input { get; } = new();

    public UIRootAdjustment Screen { get; private set; } = new(new Vector2(1600, 900));

    public Scene Scene { get; private set; }

    public bool IsLoading => _load is not null;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        Screen = new UIRootAdjustment(Vector2.Max(new Vector2(pixelWidth, pixelHeight), Vector2.One));
        Scene.FitScreen();
    }

    /// <summary>Begins to load a scene, which takes over between two frames. A load already under way stands.</summary>
    public SceneLoad LoadScene(int index) => _load ??= new SceneLoad(index, Host.RunInBackground(() => _scenes.Prepare(index)));

    /// <summary>Runs the frames that are due after that much real time, and returns how many.</summary>
    public int Advance(double seconds)
    {
        _owed += Math.Abs(seconds - Clock.RealDelta) < DisplayJitter ? Clock.RealDelta : seconds;
        var due = (int)(_owed / Clock.RealDelta);
        _owed -= due * (double)Clock.RealDelta;

        var frames = Math.Min(due, MostFramesAtOnce);
        for (var i = 0; i < frames; i++)
            Step();
        return frames;
    }

    /// <summary>Runs one frame: a change of scene if one is due, input, tweens and routines, then every node's update.</summary>
    public void Step()
    {
        if (_load is { } load && load.IsDue())
        {
            _load = null;
            Input.Forget();
            _newText.Clear();
            Scene.Destroy();
            Scene = _scenes.Create(load.Index, this);
        }

        Clock.Tick();
        Scene.Scheduler.BeginFrame();
        Scene.StartNewNodes();
        Input.Deliver(Scene);
        Scene.RunFrame();
    }

    /// <summary>Whether a frame would look different from the one drawn last. A host may skip drawing the frames that would not.</summary>
    public bool NeedsDrawing => Scene.NeedsDrawing;

    public void Draw(ICanvas canvas)
    {
        RehearseNewText();
        _painter.Begin(canvas);
        Scene.DrawTree(_painter);

        // What a node changes while it draws, such as a layout made on first sight, is in this picture already.
        Scene.MarkDrawn();
    }

    /// <summary>
    /// Draws a branch of the scene, switched off or not, where nothing is seen: the sprites it draws start rasterising at the
    /// size they will be shown, and its drawing code has run once, so that showing it later costs no more than any frame.
    /// </summary>
    public void Rehearse(Node branch) => Rehearse(branch, Host.Rehearsal);

    /// <summary>
    /// Rehearses the text of a branch only: its letters are rasterised now, before a frame draws from their pages, while its
    /// sprites are left to what a rehearsal of the whole branch asked for earlier.
    /// </summary>
    public void RehearseLetters(Node branch)
    {
        _letters.Target = Host.Rehearsal;
        Rehearse(branch, _letters);
    }

    /// <summary>
    /// Undoes what a rehearsal of a branch kept of its sprites, for a branch that will not be shown again soon. Its letters stay,
    /// since they share their pages with the letters of every other window.
    /// </summary>
    public void LetGo(Node branch) => Rehearse(branch, _lettingGo);

    /// <summary>Has a label's letters rasterised before the next frame is drawn, rather than in the middle of it.</summary>
    internal void NoteNewText(Label label)
    {
        if (!_newText.Contains(label))
            _newText.Add(label);
    }

    // A letter that is new in the middle of a frame has the renderer finish all that the frame has drawn so far, before its
    // page can be written: the whole map. Rasterised first, the frame's new letters go up together before anything is drawn.
    private void RehearseNewText()
    {
        _letters.Target = Host.Letters;
        foreach (var label in _newText)
        {
            if (label.IsShown)
                Rehearse(label, _letters);
        }

        _newText.Clear();
    }

    private void Rehearse(Node branch, ICanvas canvas)
    {
        _rehearsal.Begin(canvas);
        if (branch.Parent is { } parent)
            _rehearsal.Enter(parent.ContentTransform * parent.ScreenTransform, Color.White);
        branch.RehearseTree(_rehearsal);
    }

    /// <summary>Tells the scene that the app is being minimised or closed.</summary>
    public void Pause()
    {
        Input.CancelPointers();
        Scene.OnApplicationPause();
    }

    /// <summary>Closes the app. A host calls <see cref="Pause"/> first.</summary>
    public void Dispose()
    {
        if (Scene.IsDestroyed)
            return;

        Scene.OnApplicationQuit();
        Scene.Destroy();
    }
}
