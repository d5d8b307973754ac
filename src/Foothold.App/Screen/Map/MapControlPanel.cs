using Foothold.App.Game;
using Foothold.App.Screen.Map.Bubbles;
using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Countries;
using Foothold.App.Screen.Map.Effects;
using Foothold.App.Screen.Map.Terrain;
using Foothold.App.Screen.Map.Vehicles;
using Foothold.Model.Content.Skills;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map;

/// <summary>The world map: turns taps into the selection, and shows what happens in the countries.</summary>
public sealed class MapControlPanel : Node
{
    private const float BubbleDelay = 0.3f;
    private const int ArrowCount = 16;
    private const float OriginalPieceSide = 50;

    private readonly IInfoController _game;
    private readonly Random _random;
    private readonly CountryItem[] _countries;
    private readonly Dictionary<string, CountryItem> _countryList;

    // Every country of the game beside its view, in the game's order; looked through at every turn.
    private readonly (ICountry Country, CountryItem View)[] _onTheMap;
    private readonly ArrowAnimation[] arrowAnimationsPool;
    private readonly Node _originalPieces = new();
    private readonly Node _arrows;
    private readonly HashSet<string> _obelisks = [];
    private bool OriginalPiecesVisible;

    public MapControlPanel(Main main)
    {
        var map = main.App.WorldMap;
        (_game, _random) = (main.ModelController, main.App.Host.Random);
        Stretch = Axes.Both;
        Camera = new MapCamera(map.Bounds);

        var picker = new CountryPicker(map, Camera);
        _countries = [.. map.Countries.Select(country => new CountryItem(country, map.Bounds, picker, Camera))];
        _countryList = _countries.ToDictionary(view => view.Name);
        _onTheMap = [.. _game.GetCountryList().Join(_countries, country => country.OriginalName, view => view.Name, (country, view) => (country, view))];
        arrowAnimationsPool = [.. Enumerable.Range(0, ArrowCount).Select(_ => new ArrowAnimation(Camera))];
        Effects = new AnimationController(main.GetRace(), Camera, main.Audio, _random);
        CarriersContainer = new Traffic(_game, map, Camera, main.Audio, _random);
        ButtonsContainer = new BubbleLayer(main, Camera, Effects);

        _arrows = Layer(arrowAnimationsPool);
        var sea = new EventKeeper { Name = "Sea" };
        Ground = Children.Add(new Ground(map, _countries, main.GetRace(), Camera));
        var zoom = Children.Add(new Zoom(Camera)
        {
            Children =
            {
                sea,
                Layer(_countries),
                Layer(_countries.Select(view => view.ps)),

                // Airports and sea ports in a layer each, so that the icons of a layer come from the pictures of one kind of
                // port: taken country by country, they turned from one picture's page to the other's at every port whenever the
                // two lay on different pages, a draw call each time.
                Layer(_countries.Select(view => view.Airport)),
                Layer(_countries.Select(view => view.WaterPort)),
                _arrows,
                _originalPieces,
                Effects,
                CarriersContainer,
                ButtonsContainer,
            },
        });

        sea.click += OnWorldClick;
        foreach (var view in _countries)
            view.OnCountryMouseDownEvent += OnCountryItemMouseDown;
        main.BlockWithMap(this);
        main.OpenWindowEvent += zoom.OnOpenWindow;
        main.LoadEvent += Load;
        FollowGame();
    }

    public delegate void SelectCountryEventHandler(string countryName);

    /// <summary>Raised at every tap on a country with its name, and on the sea with an empty one.</summary>
    public event SelectCountryEventHandler? SelectCountryEvent;

    public MapCamera Camera { get; }

    /// <summary>The map that stands still, kept as one picture of the screen.</summary>
    public Backdrop Ground { get; }

    public AnimationController Effects { get; }

    public Traffic CarriersContainer { get; }

    public BubbleLayer ButtonsContainer { get; }

    public Vector2 GetSpawnPoint(string country) => ViewOf(country)?.GetSpawnPoint() ?? Vector2.Zero;

    /// <summary>Plays a skill's effect on a country. An obelisk stands for good, so each country shows one at most.</summary>
    public void ShowSkillEffect(Skill skill, string countryName)
    {
        if (skill.skillType != SkillType.Obelisk || _obelisks.Add(countryName))
            Effects.UseSkill(skill, GetSpawnPoint(countryName));
    }

    public void OnCountryEvent(ICountry country, CountryEventType kind, EventArgs e)
    {
        if (ViewOf(country.OriginalName) is not { } view)
            return;

        view.Ocupation(country, kind);
        switch (kind, e)
        {
            case (CountryEventType.IncomeBubble, CountryArgs args):
                ButtonsContainer.SpawnButton(ButtonType.Income, args.i1, view.GetSpawnPoint(), BubbleDelay);
                break;
            case (CountryEventType.Invade, CountryArgs args):
                // By index, since walking the list through its interface would allocate at every invasion.
                var arrows = view.Country.Arrows;
                for (var i = 0; i < arrows.Count; i++)
                {
                    if (arrows[i].toCountry.Equals(args.s1, StringComparison.OrdinalIgnoreCase))
                        GetFreeArrow()?.Play(arrows[i]);
                }
                break;
            case (CountryEventType.StateChanged, _):
                OnStateChanged(country, view);
                break;
        }
    }

    /// <summary>Draws an arrow from one country to another, which fades by itself.</summary>
    public void SpawnArrow(string from, string to)
    {
        if (ViewOf(from) is { } start && ViewOf(to) is { } end)
            _arrows.Children.Add(new StretchedArrow(Camera, start.GetSpawnPoint(), end.GetSpawnPoint()));
    }

    /// <summary>Whether a change of state is a first landing, over which a capture bubble rises.</summary>
    public static bool OffersCaptureBubble(ICountry country) =>
        country is { PreviousState: CountryState.Free, State: CountryState.Invasion or CountryState.SecretInvasion, WasInvaded: false };

    public void OnMiniGameSpawn(MiniGameType type) =>
        ButtonsContainer.SpawnButton(type, _countries[_random.Next(_countries.Length)].GetSpawnPoint(), BubbleDelay);

    private static Node Layer(IEnumerable<Node> nodes)
    {
        var layer = new Node();
        foreach (var node in nodes)
            layer.Children.Add(node);
        return layer;
    }

    private void FollowGame()
    {
        _game.CountryEvent += OnCountryEvent;
        _game.AddManager.SpawnVehicleEvent += CarriersContainer.OnVehicleSpawned;
        _game.AddManager.PortStatusChangedEvent += OnPortStatusChanged;
        _game.Statistics.MiniGameBubbleSpawn += OnMiniGameSpawn;
        _game.Statistics.UpdateStatsEvent += OnStatsUpdate;
        SelectCountryEvent += _game.SelectCountry;

        // The game announces its ports only with the first turn, but they matter to the choice of the first country.
        foreach (var (country, view) in _onTheMap)
            (view.Airport.portStatus, view.WaterPort.portStatus) = (country.AiroportStatus, country.WaterPortStatus);
    }

    private CountryItem? ViewOf(string name) => _countryList.GetValueOrDefault(name);

    private ArrowAnimation? GetFreeArrow() => Array.Find(arrowAnimationsPool, arrow => !arrow.IsBusy);

    private void OnCountryItemMouseDown(CountryItem? tapped)
    {
        foreach (var view in _countries)
            view.StopBlinking();
        tapped?.StartBlinking();
        SelectCountryEvent?.Invoke(tapped?.Name ?? "");
    }

    private void OnWorldClick() => OnCountryItemMouseDown(null);

    private void OnStateChanged(ICountry country, CountryItem view)
    {
        if (OffersCaptureBubble(country))
            ButtonsContainer.SpawnButton(ButtonType.Capture, _game.Statistics.CaptureSp, view.GetSpawnPoint(), BubbleDelay);
        else if (country.State is CountryState.Anihilated or CountryState.Ensalved)
            view.Lose();
    }

    private void OnPortStatusChanged(Port port)
    {
        if (ViewOf(port.countryName) is { } view)
            (port.portType == PortType.Airport ? view.Airport : view.WaterPort).portStatus = port.portStatus;
    }

    private void OnStatsUpdate(SafeStats stats)
    {
        ShowNewObelisks();
        if (!stats.OriginalPiecesVisible || OriginalPiecesVisible)
            return;

        OriginalPiecesVisible = true;
        foreach (var (_, view) in _onTheMap.Where(pair => pair.Country.HasOriginalPiece))
        {
            _originalPieces.Children.Add(new MapMarker(Camera)
            {
                Name = "OriginalPiece",
                Position = view.GetSpawnPoint(),
                Size = new Vector2(OriginalPieceSide),
                Children = { new Sprite("Map/original_piece") { Stretch = Axes.Both } },
            });
        }
    }

    // The necro race plants an obelisk with every landing, whichever way it came, and shows nothing for it but the landing.
    private void ShowNewObelisks()
    {
        foreach (var (country, _) in _onTheMap)
        {
            if (country.HasObelisk && _obelisks.Add(country.OriginalName))
                Effects.Play(AnimationType.NecroObelisk, GetSpawnPoint(country.OriginalName));
        }
    }

    private void Load()
    {
        foreach (var (country, view) in _onTheMap)
            view.Ocupation(country, CountryEventType.GeneralUpdate);
    }
}
