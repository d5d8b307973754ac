using Foothold.App.Game;
using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Effects;
using Foothold.Model.Simulation.Income;

namespace Foothold.App.Screen.Map.Bubbles;

/// <summary>Puts bubbles on the map, and says what each pays. Bubbles come all game long, so their views are kept and reused.</summary>
public sealed class BubbleLayer(Main main, MapCamera camera, AnimationController effects) : Node
{
    // Sums of sixtieths fall a hair short of round numbers.
    private const double Tolerance = 1e-5;

    // About as many of a kind as a busy late game shows at once, made before play so that a new bubble makes nothing new.
    private const int BubblesOfAKindMadeAtStart = 12;

    private static readonly ButtonType[] Kinds = [ButtonType.Income, ButtonType.Capture, ButtonType.MiniGame];

    private readonly List<ActionButton> _pool = new(Kinds.Length * BubblesOfAKindMadeAtStart);
    private readonly List<Pending> _pending = new(Kinds.Length * BubblesOfAKindMadeAtStart);

    // The mini-game bubbles shown, until they have gone: a game's pictures are kept while a bubble offers it.
    private readonly List<ActionButton> _offers = new(BubblesOfAKindMadeAtStart);

    // The bubbles are made ahead of time, so the one shown last is put on top by its depth rather than by its making.
    private float _shown;

    /// <summary>After a delay in game time, shows an income or capture bubble that pays SP.</summary>
    public void SpawnButton(ButtonType buttonType, int Sp, Vector2 spawnPoint, float delay) =>
        _pending.Add(new Pending(buttonType, (Sp, default), spawnPoint, delay));

    /// <summary>After a delay in game time, shows a bubble that opens a mini-game, whose pictures are readied from now.</summary>
    public void SpawnButton(MiniGameType miniGameType, Vector2 spawnPoint, float delay)
    {
        main.Screen.MiniGames.Offer(miniGameType);
        _pending.Add(new Pending(ButtonType.MiniGame, (0, miniGameType), spawnPoint, delay));
    }

    protected override void OnStart()
    {
        foreach (var type in Kinds)
        {
            camera.Prefetch(Scene, ActionButton.GetButtonSprite(type), ActionButton.FullSize);
            for (var i = 0; i < BubblesOfAKindMadeAtStart; i++)
                AddButton(type);
        }
    }

    protected override void OnUpdate()
    {
        for (var i = _offers.Count - 1; i >= 0; i--)
        {
            if (!_offers[i].Active)
            {
                main.Screen.MiniGames.Withdraw(_offers[i].Payout.MiniGame);
                _offers.RemoveAt(i);
            }
        }

        // A bubble asked for during the frame waits from the next one, as a routine would.
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (pending.Waited + Tolerance < pending.Delay)
            {
                _pending[i] = pending with { Waited = pending.Waited + Clock.Delta };
                continue;
            }

            _pending.RemoveAt(i--);
            var button = FreeButton(pending.Type);
            button.Depth = ++_shown;
            button.Show(pending.Payout, main.ModelController.Statistics.AutoPick, pending.Point);
            if (pending.Type == ButtonType.MiniGame)
                _offers.Add(button);
        }
    }

    private ActionButton FreeButton(ButtonType type)
    {
        foreach (var button in _pool)
        {
            if (!button.Active && button.buttonType == type)
                return button;
        }

        return AddButton(type);
    }

    private ActionButton AddButton(ButtonType type)
    {
        var added = Children.Add(new ActionButton(type, camera, main.Audio, Collect));
        _pool.Add(added);
        return added;
    }

    private void Collect(ActionButton button)
    {
        if (button.buttonType == ButtonType.MiniGame)
        {
            main.MiniGameStart(button.Payout.MiniGame);
            return;
        }

        main.ModelController.PerformAction(button.Payout.Sp, button.buttonType);
        effects.BubbleClick(button.Position, button.buttonType);
    }

    /// <summary>A bubble still to come, and how long it has waited so far.</summary>
    private readonly record struct Pending(ButtonType Type, (int Sp, MiniGameType MiniGame) Payout, Vector2 Point, float Delay, double Waited = 0);
}
