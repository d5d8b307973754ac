namespace Foothold.App.Screen.Results;

/// <summary>Counts the crystal figures of the results up one after another: time, weapon, victory, then the total.</summary>
public sealed class CrystalCountUp
{
    /// <summary>Seconds that each figure takes to count up.</summary>
    public const float _timeForSetCristal = 1;

    private const int FigureCount = (int)TYPE_DATA.TIME + 1;

    private readonly Node _owner;
    // Indexed by the figure's type. Arrays rather than dictionaries, whose code for an enum key would be compiled as the
    // results open.
    private readonly Integer[] _figures;
    private readonly Tween?[] _tweens = new Tween?[FigureCount];
    private FinishPoints _points;
    private TYPE_DATA _mainType;

    public CrystalCountUp(Node owner, Label time, Label weapon, Label victory, Label total)
    {
        _owner = owner;
        _figures = new Integer[FigureCount];
        _figures[(int)TYPE_DATA.TIME] = new Integer(time);
        _figures[(int)TYPE_DATA.WEAPON] = new Integer(weapon);
        _figures[(int)TYPE_DATA.VICTORY] = new Integer(victory);
        _figures[(int)TYPE_DATA.TOTAL] = new Integer(total);
    }

    /// <summary>Whether the chain may go on to the next figure.</summary>
    public bool showReward { get; private set; } = true;

    public void Start(FinishPoints points)
    {
        _points = points;
        _mainType = TYPE_DATA.TIME;
        ShowTextData();
    }

    /// <summary>Puts every figure at its end at once, and lets no count start after.</summary>
    public void CompleteAll()
    {
        showReward = false;
        for (var type = TYPE_DATA.TOTAL; type <= TYPE_DATA.TIME; type++)
        {
            _tweens[(int)type]?.Kill();
            _figures[(int)type].Num = Target(type);
        }
    }

    private void ShowTextData()
    {
        if (!showReward)
            return;

        var type = _mainType;
        var figure = _figures[(int)type];
        var tween = _owner.Tween(() => figure.Num, value => figure.Num = (int)value, Target(type), _timeForSetCristal)
            .Eased(Ease.Linear)
            .InRealTime();
        if (type != TYPE_DATA.TOTAL)
        {
            tween.OnComplete(() =>
            {
                _mainType = type - 1;
                ShowTextData();
            });
        }

        _tweens[(int)type] = tween;
    }

    private int Target(TYPE_DATA type) => type switch
    {
        TYPE_DATA.TIME => _points.Time,
        TYPE_DATA.WEAPON => _points.Weapon,
        TYPE_DATA.VICTORY => _points.Victory,
        _ => _points.Total,
    };

    /// <summary>A figure that writes itself into its label whenever it changes.</summary>
    private sealed class Integer
    {
        private readonly Label _label;

        public Integer(Label label)
        {
            _label = label;
            Num = 0;
        }

        public float Num
        {
            get;
            set
            {
                field = value;
                _label.SetNumber((long)value);
            }
        }
    }
}
