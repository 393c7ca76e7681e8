using System.Collections;
using System.Globalization;
using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Routines;

namespace Velota.Game.Hud;

public sealed partial class IngameController
{
    /// <summary>Stage rockets per town on the route map.</summary>
    public const int RocketsPerTown = 3;

    /// <summary>Seconds a credit takes to rise and fade.</summary>
    public const float CountUpSeconds = 1.5f;

    /// <summary>
    /// The height a credit rises toward, in canvas units (it stops at nine tenths of the way); the
    /// layout sets it so the credit stays clear of what stands above it.
    /// </summary>
    public float creditRise = 90f;

    private readonly CachedNumberText moneyRise = new(prefix: "+");
    private readonly CachedNumberText moneyTotal = new();
    private readonly CachedNumberText postRise = new(prefix: "+");
    private readonly CachedNumberText postTotal = new();

    /// <summary>
    /// Credits the run's doubled money and postcards, fills the end screen and starts its reveal,
    /// the route map and the count-ups; the end screen appears <paramref name="delay"/> seconds later.
    /// </summary>
    public void ShowScore(int distance, int money, float delay, bool record, string track)
    {
        var roadDiff = run?.RoadDiff ?? 0;
        var towns = roadDiff / RocketsPerTown + 1;
        var posts = towns;

        SetNumber(moneyBonus, money);
        SetSize(moneyBonus?.RectTransform, Digits(money) * 50f, 100f);
        SetNumber(postsBonus, posts);
        money = RunReward.Credit(money);
        posts *= 2;

        var best = ScoresManager.Instance?.GetRecord(track) ?? 0;
        SetNumber(recordText, best);
        SetSize(recordText?.RectTransform, Math.Clamp(Digits(best), 1, 7) * 20f, 60f);
        // The first score on a track is stored as its best, but there was nothing to beat: only a
        // run past an earlier best is called a record, as the cue during the run does.
        var beaten = record && currentRecord > 0f;
        Show(recordLabel, beaten);
        Show(scoreLabel, !beaten);
        SetText(endCauseText, EndCauseLine(run?.EndCause ?? RunEnd.None));

        var totalMoney = ScoresManager.Instance?.AddMoney(money) ?? money;
        var totalPosts = ScoresManager.Instance?.AddPostcards(posts, track) ?? posts;

        SetNumber(distanceTextFinal, distance);
        if (currentRecord < distance)
            currentRecord = distance;

        Show(restartButton, false);
        Show(shareButton, false);
        Show(mainMenuButton, false);
        Show(bonusBox, false);
        foreach (var mark in mapMarks)
            mark.Color = markStartColor;
        foreach (var dash in mapDashes)
            dash.Color = dashStartColor;

        StartRoutine(RevealEndScreen(delay));
        StartRoutine(StampRoute(Math.Clamp(roadDiff / RocketsPerTown, 0, 4), delay));
        StartRoutine(CountUpMoney(money, totalMoney, delay));
        StartRoutine(CountUpPostcards(towns, totalPosts, delay));
    }

    private IEnumerator RevealEndScreen(float delay)
    {
        yield return new WaitForSeconds(delay);
        Show(finalMenu, true);
        Show(blockScreen, false);
    }

    /// <summary>Stamps the towns reached one by one, with the two dashes to the next between them.</summary>
    private IEnumerator StampRoute(int reached, float delay)
    {
        // The starting town is stamped too: 7 rockets come in as reached 2 and give 3 marks.
        var marks = Math.Clamp(reached + 1, 0, 5);
        yield return new WaitForSeconds(delay);
        for (var c = 1; c <= marks; c++)
        {
            // A map with fewer marks keeps the same sounds and timing.
            if (c - 1 < mapMarks.Length)
                mapMarks[c - 1].Color = markVisitColor;
            AudioManager.Instance?.StampSound(0.3f);
            yield return new WaitForSeconds(0.3f);
            // Dashes lead only to a town that will be stamped. Town 1 is followed by dashes 0 and
            // 1, town 2 by 2 and 3.
            if (c < marks && c <= 4)
            {
                StampDash(2 * c - 2);
                yield return new WaitForSeconds(0.15f);
                StampDash(2 * c - 1);
                yield return new WaitForSeconds(0.15f);
            }
            yield return null;
        }
    }

    private void StampDash(int index)
    {
        if (index < mapDashes.Length)
            mapDashes[index].Color = dashVisitColor;
    }

    private IEnumerator CountUpMoney(int amount, int total, float delay)
    {
        PrepareRise(moneyTextFinal);
        moneyTotal.WriteTo(moneyTextTotal, (long)total - amount);
        yield return new WaitForSeconds(0.5f);
        // With the half second above, the money starts 1.35 seconds after the delay, 0.35 behind
        // the postcards. Its 1.5 second rise then ends near 2.85, just before EndScreenOpening's
        // first button at 2.9; keep these in step.
        yield return new WaitForSeconds(delay + 0.85f);
        AudioManager.Instance?.LevelPlay(1f);
        Show(bonusBox, true);
        yield return Rise(moneyTextFinal, moneyTextTotal, moneyRise, moneyTotal, amount, total);
    }

    private IEnumerator CountUpPostcards(int amount, int total, float delay)
    {
        PrepareRise(postTextFinal);
        postTotal.WriteTo(postTextTotal, (long)total - amount);
        yield return new WaitForSeconds(delay + 1f);
        yield return Rise(postTextFinal, postTextTotal, postRise, postTotal, amount, total);
    }

    private static void PrepareRise(Text? credit)
    {
        if (credit is null)
            return;
        // Back to the start of the rise, empty and transparent, so nothing of an earlier credit
        // shows during the wait.
        credit.RectTransform.AnchoredPosition = new Vector2(-20f, 0f);
        credit.Content = "";
        credit.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>The credit rises and fades in while the total climbs to its new value, then the credit goes.</summary>
    private IEnumerator Rise(Text? credit, Text? totalText, CachedNumberText creditDigits, CachedNumberText totalDigits, int amount, int total)
    {
        var level = 0f;
        while (level < CountUpSeconds)
        {
            var current = MathX.RoundToInt(MathX.Lerp(0f, amount, level));
            if (credit is not null)
            {
                credit.RectTransform.AnchoredPosition = new Vector2(-20f, MathX.Lerp(0f, creditRise, 0.6f * level));
                creditDigits.WriteTo(credit, current);
                credit.Color = Color.White.WithAlpha(MathX.Clamp01(level));
            }
            totalDigits.WriteTo(totalText, (long)total + current - amount);
            level += Host.Time.DeltaTime;
            yield return null;
        }
        SetText(credit, "");
    }

    private string EndCauseLine(RunEnd cause)
    {
        var index = (int)cause;
        return index >= 0 && index < endCauseLines.Length ? endCauseLines[index] : "";
    }

    /// <summary>
    /// A minus sign counts as a digit here, and zero has one.
    /// </summary>
    private static int Digits(int value) => value.ToString(CultureInfo.InvariantCulture).Length;

    private static void SetNumber(Text? text, int value) => SetText(text, value.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }
}
