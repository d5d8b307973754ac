using Foothold.App.Menu.Races;

namespace Foothold.App.Menu.Mods;

/// <summary>Takes the chosen race's figure aside for the mods screen and opens and closes the screen.</summary>
public sealed class ModPanelScript : IModsScreen
{
    // Small, at the left, under the hint and clear of the corner buttons: the ship and the list need the rest of the stage.
    private static readonly Vector2 AsidePlace = new(150 - 990, 730 - 240);
    private const float AsideScale = 0.7f;

    private readonly CharacterPanel _racePanel;
    private Character? Character;
    private Vector2 cashedCharPos;
    private float cashedCharScale = 1;
    private Tween? tweener;

    public ModPanelScript(MainSceneController menu, CharacterPanel racePanel)
    {
        _racePanel = racePanel;
        ModePanel = racePanel.Children.Add(new ModePanel(menu));
    }

    public ModePanel ModePanel { get; }

    public void ShowPanel(Character figure)
    {
        Character = figure;
        ModePanel.Race = figure.raceType;
        MoveCharcter(AsidePlace, AsideScale);
    }

    /// <summary>Tweens the figure to a place and scale, and opens the mods once it stands there.</summary>
    public void MoveCharcter(Vector2 position, float scale)
    {
        if (Character is not { } figure)
            return;

        cashedCharPos = figure.Position;
        cashedCharScale = figure.Scale;
        figure.KillTweens();
        figure.MoveTo(position, CharacterPanel.TransformSpeed);
        tweener = figure.ScaleTo(scale, CharacterPanel.TransformSpeed).OnComplete(ShowModePanel);
    }

    /// <summary>Tweens the figure back to where it stood before, in its full colour.</summary>
    public void MoveCharcterBack()
    {
        if (Character is not { } figure)
            return;

        figure.KillTweens();
        figure.TintTo(Color.White, CharacterPanel.TransformSpeed);
        figure.MoveTo(cashedCharPos, CharacterPanel.TransformSpeed);
        figure.ScaleTo(cashedCharScale, CharacterPanel.TransformSpeed);
    }

    public void ShowModePanel()
    {
        if (_racePanel.CurrentCharacter is { } front)
            ModePanel.Race = front.raceType;
        ModePanel.Show();
    }

    public void HidePanel()
    {
        tweener?.Kill();
        tweener = null;
        ModePanel.Hide();
    }
}
