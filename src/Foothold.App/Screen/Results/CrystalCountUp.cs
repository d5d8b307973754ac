namespace Foothold.App.Screen.Results;

/// <summary>Counts the crystal figures of the results up one after another: time, weapon, victory, then the total.</summary>
public sealed class CrystalCountUp
{
    /// <summary>Seconds that each figure takes to count up.</summary>
    public const float _timeForSetCristal = 1;

    private readonly Node _owner;
    private readonly Dictionary<TYPE_DATA, Integer> _figures = [];
    private readonly Dictionary<TYPE_DATA, Tween?> _tweens = [];
    private FinishPoints _points;
    private TYPE_DATA _mainType;

    public CrystalCountUp(Node owner, Label time, Label weapon, Label victory, Label total)
    {
        _owner = owner;
        _figures[TYPE_DATA.TIME] = new Integer(time);
        _figures[TYPE_DATA.WEAPON] = new Integer(weapon);
        _figures[TYPE_DATA.VICTORY] = new Integer(victory);
        _figures[TYPE_DATA.TOTAL] = new Integer(total);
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
        foreach (var type in Enum.GetValues<TYPE_DATA>())
        {
            _tweens.GetValueOrDefault(type)?.Kill();
            _figures[type].Num = Target(type);
        }
    }

    private void ShowTextData()
    {
        if (!showReward)
            return;

        var type = _mainType;
        var figure = _figures[type];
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

        _tweens[type] = tween;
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
