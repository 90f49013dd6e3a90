/*
 * Drives the card of one facility, on the nodes that Build makes. SetFacilityIdx fetches the
 * counter and subscribes to money and discounts. Those signals, the max mode and a level reported
 * through OnUpdateLv all lead to Reprice, which asks the counter for an offer and keeps it in
 * quote. A tap buys that offer through LevelUp, either at once or after a popup has warned that
 * automation will be lost. Value, cycle time and grade effects are pushed in from outside and
 * leave the quote alone.
 */
using System.Globalization;

namespace Marvoli.Game;

/// <summary>The card over a machine: its level, its value, and the button that upgrades it.</summary>
[UIPath("UI/InGame/FacilityUI")]
public sealed partial class InGameFacilityUI : InGameFloatingUI
{
    private const float TimeToastSeconds = 2;

    private UpgradeCounter? counter;
    /// <summary>
    /// Holds the offer that the card shows now. Reprice compares a new offer with it before
    /// redrawing, and a purchase reads it.
    /// </summary>
    private UpgradeQuote? quote;
    private int curlevel;
    private bool maxMode;
    private bool endFacility;
    private BigInteger production_nextValue;
    private float timeToastAge;

    public InGameFacilityUI()
    {
        TrackingPos = true;
        Build();
    }

    /// <summary>Shows the value as a percentage of thousandths instead of as money.</summary>
    public bool PercentValue { get; init; }

    /// <summary>The upgrade that a tap would buy. Nothing at the top level.</summary>
    public UpgradeQuote? Quote => quote;

    private int FacilityIdx => counter?.Record.FacilityIndex ?? 0;

    /// <summary>Binds the widget to a facility for the rest of its life.</summary>
    public void SetFacilityIdx(int idx)
    {
        // A second call returns here, so the subscriptions below are made once. An index without a
        // counter leaves the field null, and a later call can still bind.
        if (counter is not null || (counter = UpgradeCounter.For(idx)) is null)
            return;

        // Reprice reads the level, so it is set before the subscriptions that can call Reprice.
        curlevel = counter.Record.Level;
        ShowFacility(idx);
        Sys.Data.Money.Subscribe(_ => Reprice()).AddTo(this);
        Sys.Buffs.Changed
            .Where(buff => buff.BuffType == BuffSystem.BuffType.FacilityUpgradePriceDecrease && buff.TargetIdx == idx)
            .Subscribe(_ =>
            {
                // The discount is refreshed first, because Reprice takes its price from the
                // counter.
                counter.RefreshDiscount();
                Reprice();
            })
            .AddTo(this);
    }

    public void OnUpdateLv(int lv)
    {
        curlevel = lv;
        Reprice();
    }

    public void OnUpdateRouletteLv(int lv) => OnUpdateLv(lv);

    public void UpdateValue(BigInteger value)
    {
        // A grade show that is still running must not bring an older value back.
        production_nextValue = value;
        // The % in the format multiplies by 100: with a unit of 1000, a value of 1255 becomes
        // 1.255 and shows as 125.5%. Money gets a plus sign unless endFacility is set, which
        // happens when the facility is bound.
        ValueText.Text = PercentValue
            ? ((float)value / TableUnits.Thousandths).ToString("#0.#%", CultureInfo.InvariantCulture)
            : (endFacility ? "" : "+") + Utility.CalculateMoneyToString(value);
    }

    /// <summary>Shows a changed cycle time for a moment. The first one is no change.</summary>
    public void UpdateTime(string text)
    {
        string shown = TimeText.Text;
        TimeText.Text = text;
        if (shown.Length == 0 || shown == text)
            return;

        timeToastAge = 0;
        TimeRoot.Active = true;
        timeAni.Play("Toast");
    }

    public void SetAuto(bool value) => autoBtn.Active = !value;

    public void PlayAutoEffect(bool value) => autoEffect.Active = value;

    /// <summary>Celebrates a grade level. A held button stops here, so that the player sees it.</summary>
    public void StartProduction(BigInteger prevValue, BigInteger nextValue, string multiText)
    {
        UpdateValue(prevValue);
        // This must follow UpdateValue, which writes the same field. The other way round,
        // prevValue would replace nextValue, and UpdateProductionValue would show the old value
        // again.
        production_nextValue = nextValue;
        multipleText.Text = multiText;
        prodctionAni.Play("Value");
        SoundPlayer.Instance.PlaySound("grade_up");
        UpgradeBtn.OnCancel();
    }

    public void UpdateProductionValue() => UpdateValue(production_nextValue);

    public void BoostTokenImageSet(int tokenidx)
    {
        boostTokenImg.Active = Sys.Boost.IsBoost.CurrentValue;
        // A token without a row keeps the icon that was there.
        if (Tables.Get<Item>().GetData(tokenidx) is { } token)
            boostTokenImg.Sprite = Config.GetDynamicImg(token.icon);
    }

    public void OnClickUpgrade()
    {
        if (counter is null || quote is not { } offer || !counter.CanBuy(offer))
            return;

        if (!counter.LosesAutomationAt(offer.TargetLevel))
        {
            LevelUp();
            return;
        }

        // The warning exists only in an event's skin, and this line's event may just have closed.
        UpgradeBtn.OnCancel();
        Sys.UI.OpenUI<PopupManagerAutomation>(
            popup => popup.Show(FacilityIdx, offer.TargetLevel, LevelUp), targetEventStage: Sys.StageIdx);
    }

    public void OnClickAuto() => Sys.UI.OpenThemed<PopupManagerAutoAlarm>(popup => popup.SetData(FacilityIdx, null));

    protected override void OnCreate()
    {
        // The mode may arrive before a facility is bound. Reprice then stops at its null counter,
        // and maxMode is kept for the first quote.
        Sys.InGame.GetInGame<InGameTycoon>()?.MaxMode.Subscribe(on =>
        {
            maxMode = on;
            Reprice();
        }).AddTo(this);
        Sys.Data.InUseBoostToken.CombineLatest(Sys.Boost.IsBoost, (token, _) => token).Subscribe(BoostTokenImageSet).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (!TimeRoot.Active)
            return;

        // The age is tested before it grows, so a new toast survives its first update even when
        // that frame was long.
        TimeRoot.Active = timeToastAge < TimeToastSeconds;
        timeToastAge += Time.Delta;
    }

    private void LevelUp()
    {
        // A confirmed popup calls this later than the tap, when the widget may be gone or the
        // offer replaced. That is why the quote is read again here.
        if (IsDestroyed || quote is not { } offer || counter?.Buy(offer) != true)
            return;

        SoundPlayer.Instance.PlaySound("upgrade");
        InGameFocusArrow.HideShared();
    }

    private void Reprice()
    {
        if (counter is null)
            return;

        var fresh = counter.Quote(curlevel, maxMode);
        // Money can change what is affordable without changing the offer, so this runs for every
        // bound call, while the labels are redrawn only when the offer differs.
        ShowAffordable(fresh is { } offer && Sys.Data.Money.Value >= offer.Price);
        if (fresh is null)
            ShowTopLevel();
        else if (fresh != quote)
            ShowQuote(fresh.Value);
        quote = fresh;
    }

    private void ShowQuote(UpgradeQuote offer)
    {
        LvText.Text = $"Lv.{offer.Level}<color=#{Config.GetTextColor("Default_Yellow").ToHex()}>(+{offer.Gain})</color>";
        sliderFront.Value = offer.Progress;
        sliderBack.Value = offer.TargetProgress;
        UpgradeText.Text = Utility.CalculateMoneyToString(offer.Price);
    }

    private void ShowTopLevel()
    {
        LvText.Text = "MAX";
        sliderFront.Value = 1;
        // A card that climbs to the top keeps its last price, and only an empty label gets the
        // dash.
        if (UpgradeText.Text.Length == 0)
            UpgradeText.Text = "-";
    }

    private void ShowAffordable(bool affordable)
    {
        UpgradeBtn.Interactable = affordable;
        UpgradeText.Color = Config.GetTextColor(affordable ? "Default_DarkGreen" : "Default_Gray");
    }

    private void ShowFacility(int idx)
    {
        if (FieldLook.Basic(idx) is not { } basic)
            return;

        var type = (Config.FacilityType)basic.facility_type;
        string variant = Sys.InEvent ? "2" : "";
        endFacility = type == Config.FacilityType.Exit;
        // An event adds 2 to the name, except for the gacha: the exit's icon becomes
        // Dynamic_Icon_GameMoneyCapacity2.
        valueIcon.Sprite = Config.GetDynamicImg(type switch
        {
            Config.FacilityType.Gacha => "Dynamic_Icon_GachaCoin",
            Config.FacilityType.Exit => "Dynamic_Icon_GameMoneyCapacity" + variant,
            _ => "Dynamic_Icon_BuffValueUp" + variant,
        });
        facilityIcon.Sprite = FieldLook.IconOf(idx);
        nameText.Saying(basic.name);
    }
}
