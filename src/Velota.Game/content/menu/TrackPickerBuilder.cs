/*
 * Lays out the track picker and stores the widgets whose content changes later in the fields of
 * parts.Tracks, or of a DailyRoadEntry for the daily road. Clicks run the other way: the arrows,
 * buy and leaderboard buttons call methods of parts.Tracks, while leaving the screen or starting a
 * run goes through parts.Anim. The two ways to start a run share TrackManager.Instance.seededRoad,
 * which PLAY clears and DAILY requires to be set. Record builds each figures panel, and its
 * ShowWith keeps the backing in step with the figures.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Animation;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The track picker's screen: the track's number, name and line, its records, the arrows and play, buy or the leaderboard.</summary>
internal static class TrackPickerBuilder
{
    /// <summary>
    /// Reads parts.Tracks and parts.Swipes while building, so both must be set before the call;
    /// parts.Anim is read only when a button is clicked. Returns the animator that
    /// MenuScreens.Screen made together with the screen.
    /// </summary>
    public static Animator Build(GameObject canvas, MenuParts parts)
    {
        var (screen, animator) = MenuScreens.Screen(canvas, "Track Picker");
        screen.AddComponent(new TrackPicker { sd = parts.Swipes });
        var tracks = parts.Tracks;
        MenuScreens.BackButton(screen, () =>
        {
            parts.Swipes.ToggleTrackPicker(false);
            parts.Anim.GoBackTrackPicker();
        });
        MenuScreens.Title(screen, "CHOOSE YOUR ROAD");
        tracks.trackNrText = MenuUi.Label(screen, "Track Number", new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(240f, 50f), "", 24, MenuPalette.TextDim, bold: true);
        tracks.trackLogos = new GameObject[TrackTweener.PositionCount];
        // One logo per track position, so MenuTexts.TrackNames needs at least PositionCount
        // entries or the indexing throws. The logos share one spot and start inactive; two active
        // at once would draw over each other.
        for (var i = 0; i < tracks.trackLogos.Length; i++)
        {
            var logo = MenuUi.Label(screen, "Logo " + i, new Vector2(0.5f, 1f), new Vector2(0f, -142f), new Vector2(700f, 70f), MenuTexts.TrackNames[i], 56, MenuPalette.Text, bold: true);
            logo.GameObject.SetActive(false);
            tracks.trackLogos[i] = logo.GameObject;
        }
        tracks.trackText = MenuUi.Label(screen, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0f, -212f), new Vector2(800f, 36f), "", 24, MenuPalette.TextDim);
        tracks.trackSubs = MenuTexts.TrackSubtitles;
        tracks.prevArrow = MenuScreens.PickerArrow(screen, "TrackLeft", right: false, tracks.PrevTrack).GameObject;
        tracks.nextArrow = MenuScreens.PickerArrow(screen, "TrackRight", right: true, tracks.NextTrack).GameObject;

        // Two panels 68 high, at the top and bottom of this 150 high area, leave a gap of 14
        // between them.
        var records = MenuUi.Place(screen, "Records", Vector2.Zero, new Vector2(28f, 28f), new Vector2(330f, 150f));
        tracks.bestText = Record(records, "Best", 1f, "BEST DISTANCE", MenuPalette.Text);
        tracks.postsText = Record(records, "Posts", 0f, "POSTCARDS EARNED", MenuPalette.Postcards);
        // A child of the figures, like the caption, so it disappears along with them.
        MenuUi.Icon(tracks.postsText.GameObject, "Icon", new Vector2(1f, 0.5f), new Vector2(-14f, -4f), 38f, MenuIcons.PostcardTexture);

        var corner = new Vector2(1f, 0f);
        // The seeded road is cleared before the track is picked, so one left from an earlier daily
        // start does not carry over into this run. Without a TrackManager there is nothing to
        // clear and the start goes ahead.
        tracks.playBtn = MenuUi.Button(screen, "PlayButton", corner, new Vector2(-28f, 28f), new Vector2(300f, 92f), "PLAY", MenuPalette.Go, () =>
        {
            if (TrackManager.Instance is { } owned)
                owned.seededRoad = null;
            tracks.TrackIsPicked();
            parts.Anim.GoToPlay();
        }, 40).GameObject;
        DailyEntry(screen, parts);
        // Takes the same corner and size as PLAY, so only one of the two should be active at a
        // time. Its own label stays empty because the word, the icon and the price are separate
        // children, and only the price is handed to parts.Tracks.
        var buy = MenuUi.Button(screen, "UnlockButton", corner, new Vector2(-28f, 28f), new Vector2(300f, 92f), "", MenuPalette.Accent, tracks.UnlockTrack);
        MenuUi.Label(buy.GameObject, "Buy", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(90f, 60f), "BUY", 34, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        MenuUi.Icon(buy.GameObject, "Postcard", new Vector2(0f, 0.5f), new Vector2(118f, 0f), 46f, MenuIcons.PostcardTexture);
        tracks.unlockBtnText = MenuUi.Label(buy.GameObject, "Price", new Vector2(0f, 0.5f), new Vector2(172f, 0f), new Vector2(120f, 60f), "", 34, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        tracks.unlockBtn = buy.GameObject;
        tracks.leadBtn = MenuUi.Button(screen, "Leaderboard", corner, new Vector2(-28f, 134f), new Vector2(300f, 56f), "LEADERBOARD", MenuPalette.Button, tracks.ShowLeads, 22).GameObject;
        return animator;
    }

    // "Daily" left of the endless start, with today's best and the time to the next road above it.
    private static void DailyEntry(GameObject screen, MenuParts parts)
    {
        var corner = new Vector2(1f, 0f);
        var entry = screen.AddComponent(new DailyRoadEntry());
        // PlayDaily runs first and the menu moves on only if a seeded road is then set; otherwise
        // the player stays on the picker. The offset of 348 is PLAY's margin of 28 and width of
        // 300 plus a gap of 20.
        entry.dailyBtn = MenuUi.Button(screen, "DailyButton", corner, new Vector2(-348f, 28f), new Vector2(240f, 92f), "DAILY", MenuPalette.Accent, () =>
        {
            entry.PlayDaily();
            if (TrackManager.Instance?.seededRoad is not null)
                parts.Anim.GoToPlay();
        }, 36).GameObject;
        // Sits 10 above the daily button, whose top is at 28 + 92 = 120.
        var info = MenuUi.Place(screen, "Daily Info", corner, new Vector2(-348f, 130f), new Vector2(240f, 64f));
        // Only a board to read: a press on it falls through to the picker, as on the records.
        MenuUi.Panel(info, MenuPalette.Panel).RaycastTarget = false;
        entry.infoPanel = info;
        entry.bestText = MenuUi.Label(info, "Daily Best", new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(228f, 28f), "", 18, MenuPalette.Text, bold: true);
        entry.leftText = MenuUi.Label(info, "Daily Left", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(228f, 26f), "", 15, MenuPalette.TextDim);
    }

    // A record's panel; the caption is a child of the figures, so hiding the figures hides it too.
    private static Text Record(GameObject records, string name, float anchorY, string caption, Velota.Host.Rendering.Color color)
    {
        var panel = MenuUi.Place(records, name, new Vector2(0f, anchorY), Vector2.Zero, new Vector2(330f, 68f));
        var backing = MenuUi.Panel(panel, MenuPalette.Panel);
        var figures = MenuUi.Label(panel, "Figures", new Vector2(0f, 0f), new Vector2(18f, 4f), new Vector2(290f, 40f), "0", 30, color, TextAnchor.MiddleLeft, bold: true);
        MenuUi.Label(figures.GameObject, "Caption", new Vector2(0f, 1f), new Vector2(0f, 22f), new Vector2(280f, 24f), caption, 16, MenuPalette.TextDim, TextAnchor.MiddleLeft, bold: true);
        // Sits on the panel, which hiding the figures leaves active. Code that hides a record
        // therefore only has to deactivate the returned text's object, and the backing follows at
        // the next LateUpdate.
        panel.AddComponent(new ShowWith { backing = backing, target = figures.GameObject });
        return figures;
    }
}
