using Velota.Game.Core;
using Velota.Host.Mathematics;

namespace Velota.Game.Hud;

public sealed partial class IngameController
{
    /// <summary>
    /// Shows <paramref name="distance"/> (whole, six digits at least) and the record bar; gives the
    /// record cue once, when the number shown is one the end would store as a record.
    /// </summary>
    public void UpdateDistance(float distance)
    {
        // Made whole the way the score is, so the number left on the HUD at the end is the score.
        var whole = RunReward.Whole(distance);
        distanceDigits.WriteTo(distanceText, whole);
        SetSize(recordBar, RecordBarWidth(distance), RecordBarHeight);
        if (!reachedRecord && currentRecord > 0f && whole > currentRecord)
        {
            SubtitleManager.Instance?.ShowSubtitle(RecordSubtitleSet, SubtitleManager.CallerDelay);
            reachedRecord = true;
        }
    }

    /// <summary>Clears the gauges and the block screen for a new run.</summary>
    public void ResetDistance()
    {
        distanceDigits.WriteTo(distanceText, 0);
        SetSize(recordBar, RecordBarMinWidth, RecordBarHeight);
        SetSize(damageBar, 0f, DamageBarHeight);
        reachedRecord = false;
        blockScreen?.SetActive(false);
    }

    /// <summary>Sets the fuel gauge's width (the car passes 30–700); it turns to the low colour when nearly empty.</summary>
    public void SetFuelBar(float fuelX)
    {
        SetSize(fuelBar, fuelX, FuelBarHeight);
        if (fuelGraphic is not null)
            fuelGraphic.Color = fuelX < fuelLowWidth ? fuelLowColor : fuelColor;
    }

    /// <summary>Sets the damage gauge to <paramref name="value"/> points.</summary>
    public void SetDamageBar(int value) => SetSize(damageBar, value * DamagePointWidth, DamageBarHeight);

    /// <summary>Shows or hides the shield icon.</summary>
    public void ShowShield(bool show) => Show(shieldIcon, show);

    /// <summary>Shows or hides the doughnut icon.</summary>
    public void ShowDonut(bool show) => Show(donutIcon, show);

    /// <summary>Shows or hides the police lights.</summary>
    public void ShowPolice(bool show) => Show(policeLights, show);

    /// <summary>
    /// The record bar's width: the share of the record driven, within its limits. With no record
    /// yet any distance at all fills it, since every metre is a record.
    /// </summary>
    private float RecordBarWidth(float distance)
    {
        if (currentRecord <= 0f)
            return distance > 0f ? RecordBarMaxWidth : RecordBarMinWidth;
        return MathX.Clamp(distance * RecordBarMaxWidth / currentRecord, RecordBarMinWidth, RecordBarMaxWidth);
    }
}
