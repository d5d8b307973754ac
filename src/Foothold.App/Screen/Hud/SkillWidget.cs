/*
 * Draws one skill button and turns taps, or a country picked on the map, into activations of its
 * skill. The owner constructs it, calls Init to attach the skill and the events, and then Spawn to
 * pop it up. Whenever the skill raises Use, the charges are read again, and at zero the button
 * takes itself down through DestroyWidget, which tells the owner first. Pop-up, arming and
 * shrinking all drive the same Scale, so each kills the running tweens before it sets its own.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Map;
using Foothold.Model.Content.Skills;

namespace Foothold.App.Screen.Hud;

/// <summary>
/// One skill in a hexagon with its charges. A tap fires it, or arms it for the next country tapped; an automatic skill fires
/// as it appears. While a fired skill waits to act, its icon fills back in around the clock.
/// </summary>
public sealed class SkillWidget : SimpleButton
{
    public const float BadgeHeight = 100;

    private const float timeScale = 0.25f;
    private const float ArmedScale = 1.2f;
    private const float ChargesSize = 38;
    private const string CoolDownName = "CoolDown";

    private static readonly Color CoolingTint = Color.Grey(0.5f);

    private readonly Main _main;
    private readonly MapControlPanel _map;
    private readonly Action<SkillWidget> _skillClick;
    private readonly HexBadge BaseSkillSprite;
    private readonly Shape _chargesBadge;
    private readonly Label ChargesLabel;
    private Action<SkillWidget>? onChargesGone;
    private bool _isGoingAway;
    /// <summary>
    /// Counts refills still running, since a skill with several charges can be fired again before
    /// the first has filled; the icon stays grey until the count is back to 0.
    /// </summary>
    private int _coolDowns;

    /// <param name="skillClick">Told of every tap, before the skill answers it.</param>
    public SkillWidget(Main main, MapControlPanel map, SkillType type, Action<SkillWidget> skillClick)
    {
        _main = main;
        _map = map;
        _skillClick = skillClick;
        Name = NameOf(type);
        Size = HexBadge.SizeFor(BadgeHeight);
        Pivot = Align.Center;
        BaseSkillSprite = Children.Add(new HexBadge(GetSpriteName(type), BadgeHeight) { Dock = Align.Center });
        _chargesBadge = Children.Add(new Shape(ShapeKind.Ellipse)
        {
            Anchor = new Vector2(0.14f, 0.86f),
            Pivot = Align.Center,
            Size = new Vector2(ChargesSize),
            Fill = Theme.PanelFill,
            Edge = Theme.Accent,
        });
        ChargesLabel = _chargesBadge.Children.Add(new Label
        {
            Name = nameof(ChargesLabel),
            Stretch = Axes.Both,
            Font = Theme.Small with { Bold = true },
            Color = Theme.Text,
            Alignment = Align.Center,
        });
    }

    public Skill? baseSkill { get; private set; }

    /// <summary>The charges that the button last showed.</summary>
    public int charges { get; private set; }

    /// <summary>Armed and waiting for a country.</summary>
    public bool Clicked
    {
        get;
        set
        {
            // The panel disarms all its other buttons on each tap. Without this return, that would
            // kill the pop-up of a button just spawned and snap it to full size.
            if (field == value)
                return;

            field = value;
            KillTweens();
            Scale = value ? ArmedScale : 1;
        }
    }

    public static string NameOf(SkillType type) => "Skill" + type;

    public static string GetSpriteName(SkillType type) => type switch
    {
        SkillType.Invade => "Icons/ufo",
        SkillType.Scanner or SkillType.PsiRelay => "Icons/psychic-waves",
        SkillType.Preach or SkillType.Ideology => "Icons/megaphone",
        SkillType.Fleet => "Icons/scout-ship",
        SkillType.NuclearWeapon => "Icons/mushroom-cloud",
        SkillType.Infiltration => "Icons/spy",
        SkillType.OpeningPorts => "Icons/open-gate",
        SkillType.Obelisk => "Icons/obelisk",
        _ => "Icons/death-zone",
    };

    /// <summary>
    /// Must come before Spawn, which reads baseSkill. The handlers added here are taken off again
    /// in DestroyWidget.
    /// </summary>
    public void Init(Skill skill, Action<SkillWidget> chargesGone)
    {
        baseSkill = skill;
        skill.Use += refreshInfo;
        onChargesGone = chargesGone;
        ShowCharges();
        _main.BlockEvent += OnBlock;
        if (skill.skillUseType == SkillUseType.TargetPlayer)
            _map.SelectCountryEvent += OnCountrySelect;
    }

    /// <summary>Pops up, and fires an automatic skill.</summary>
    public void Spawn()
    {
        KillTweens();
        Scale = 0;
        this.ScaleTo(1, timeScale).Eased(Ease.InBack);
        ShowCharges();
        // Fires last, because a Use raised during the activation may spend the final charge and
        // start the shrinking, which the pop-up tween must not replace.
        if (baseSkill is { skillUseType: SkillUseType.NonTargetAuto } skill && skill.Activate())
            DrawCoolDown();
    }

    public void DestroyWidget()
    {
        // Both the last charge and the panel can ask for removal; only the first request counts,
        // so the owner is told once.
        if (_isGoingAway)
            return;

        _isGoingAway = true;
        Interactive = false;
        onChargesGone?.Invoke(this);
        _main.BlockEvent -= OnBlock;
        // Only a targeted skill subscribed to this; for the others the removal does nothing.
        _map.SelectCountryEvent -= OnCountrySelect;
        if (baseSkill is not null)
            baseSkill.Use -= refreshInfo;
        KillTweens();
        this.ScaleTo(0, timeScale).Eased(Ease.Linear).OnComplete(Destroy);
    }

    /// <summary>Greys the icon, and lets it fill back in over the time the skill takes to act.</summary>
    public void DrawCoolDown()
    {
        if (baseSkill is not { delay: > 0 } skill)
            return;

        var icon = BaseSkillSprite.Icon;
        var refill = BaseSkillSprite.Children.Add(new Icon(icon.SpriteName, icon.Width, Theme.Accent)
        {
            Name = CoolDownName,
            Dock = Align.Center,
            FillsRadially = true,
            FillAmount = 0,
        });
        _coolDowns++;
        // Linear over the skill's delay: with a delay of 4, the fill stands at 0.25 after 1. A
        // delay of 0 never gets here.
        refill.Tween(() => refill.FillAmount, fill => refill.FillAmount = fill, 1, skill.delay)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                _coolDowns--;
                refill.Destroy();
            });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        BaseSkillSprite.Light(Clicked ? Theme.Amber : Theme.Accent, Clicked ? 1 : Highlight);
        // Set after Light on every frame, so that the grey has the last word while a refill runs.
        if (_coolDowns > 0)
            BaseSkillSprite.Icon.Tint = CoolingTint;
    }

    protected override void OnClick()
    {
        if (baseSkill is not { } skill)
            return;

        // Disarms the other buttons before this one acts, so at most one waits for a country.
        _skillClick(this);
        switch (skill.skillUseType)
        {
            case SkillUseType.NonTargetPlayer:
                if (skill.Activate())
                    DrawCoolDown();
                break;
            case SkillUseType.TargetPlayer:
                Clicked = !Clicked;
                break;
        }
    }

    private void OnCountrySelect(string countryName)
    {
        // An empty name means that the selection was cleared; the button then stays armed.
        if (countryName.Length == 0 || !Clicked || baseSkill is not { skillUseType: SkillUseType.TargetPlayer } skill)
            return;

        // Disarmed before activating: the setter kills tweens, and afterwards it could stop the
        // shrinking begun by a last charge, so that Destroy would never run.
        Clicked = false;
        if (skill.Activate(countryName))
            DrawCoolDown();
    }

    private void refreshInfo(Skill skill, string? countryName)
    {
        ShowCharges();
        if (charges <= 0)
            DestroyWidget();
    }

    private void ShowCharges()
    {
        // The panel compares this copy with the skill's own count and spawns the button again when
        // they differ. A count of 3 shows its badge; 1 or 0 hides it.
        charges = baseSkill?.charges ?? 0;
        if (charges == 1)
            ChargesLabel.SetText("");
        else
            ChargesLabel.SetNumber(charges);
        _chargesBadge.Active = charges > 1;
    }

    private void OnBlock(bool blockISOn, GameWindows[] targetWindows)
    {
        // A block aimed only at other windows leaves the input as it was.
        if (targetWindows.Contains(GameWindows.DEFAULT))
            InputEnabled = !blockISOn;
    }
}
