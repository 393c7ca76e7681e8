using Velota.Game.Ghost;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The HUD's ghost line, "Ghost 12 m ahead" or "behind", and the split banner that stands for two
/// seconds at each new split, green ahead of the ghost and red behind it. The line is written
/// again only when its whole metres change, from a reused buffer.
/// </summary>
public sealed class GhostHud : Behaviour
{
    /// <summary>Game seconds a split banner stands.</summary>
    public const float BannerSeconds = 2f;

    /// <summary>The minus sign splits are written with.</summary>
    public const char Minus = '\u2212';

    /// <summary>The gap line and the split's figure.</summary>
    public Text? gapText, splitText;

    /// <summary>What holds the gap line, its shadow included.</summary>
    public GameObject? gapLine;

    /// <summary>The split banner, shown for <see cref="BannerSeconds"/>.</summary>
    public GameObject? splitBanner;

    /// <summary>The banner's colours ahead of and behind the ghost.</summary>
    public Color aheadColor = new(0.3f, 0.85f, 0.4f), behindColor = new(0.95f, 0.3f, 0.25f);

    private readonly char[] line = new char[40];
    private int shownMetres = int.MinValue;
    private int shownSplits;
    private double bannerUntil;

    /// <summary>A split as the HUD and the end screen write it: "−1.4 s", "+0.8 s".</summary>
    public static string SplitText(float seconds)
    {
        var tenths = (int)MathF.Round(MathF.Abs(seconds) * 10f, MidpointRounding.AwayFromZero);
        var sign = tenths == 0 ? "±" : seconds < 0f ? Minus.ToString() : "+";
        return sign + (tenths / 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
    }

    /// <inheritdoc />
    protected override void OnEnable() => splitBanner?.SetActive(false);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (GhostCar.Instance is not { Recording: not null } ghost)
            return;
        // Once the run is over the end screen lists the splits; nothing of the race stays over it.
        if (Core.CarMovement.Instance is { gameEnded: true })
        {
            if (gapLine is { ActiveSelf: true })
                gapLine.SetActive(false);
            if (splitBanner is { ActiveSelf: true } && Host.Time.GameSeconds >= bannerUntil)
                splitBanner.SetActive(false);
            return;
        }
        ShowGap(ghost.Gap);
        if (RunTrace.Instance is { } trace && trace.SplitCount > shownSplits)
        {
            shownSplits = trace.SplitCount;
            var split = trace.Split(shownSplits - 1);
            if (splitText is not null)
            {
                splitText.Content = SplitText(split);
                splitText.Color = split <= 0f ? aheadColor : behindColor;
            }
            splitBanner?.SetActive(true);
            bannerUntil = Host.Time.GameSeconds + BannerSeconds;
        }
        else if (splitBanner is { ActiveSelf: true } && Host.Time.GameSeconds >= bannerUntil)
        {
            splitBanner.SetActive(false);
        }
    }

    private void ShowGap(float gap)
    {
        var metres = (int)MathF.Round(gap);
        if (metres == shownMetres || gapText is null)
            return;
        shownMetres = metres;
        var length = 0;
        if (metres == 0)
        {
            length = Append(line, length, "Level with the ghost");
        }
        else
        {
            length = Append(line, length, "Ghost ");
            Math.Abs(metres).TryFormat(line.AsSpan(length), out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
            length += digits;
            length = Append(line, length, metres > 0 ? " m behind" : " m ahead");
        }
        gapText.SetContent(line.AsSpan(0, length));
    }

    private static int Append(char[] buffer, int at, string text)
    {
        text.AsSpan().CopyTo(buffer.AsSpan(at));
        return at + text.Length;
    }
}
