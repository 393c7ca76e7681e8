/*
 * Checks how a run changes as its stages add up, and that each track keeps to its own towns and
 * spoken lines. Stages are advanced by handing the car Coffee triggers directly, so no rocket has
 * to be reached on the road. The tests then read the result from the car's driving figures, the
 * town sign or the traffic spawner. The last two tests boot a track without driving and inspect
 * its menu labels and subtitles.
 */
using Velota.Game.Content;
using Velota.Game.Content.Desert;
using Velota.Game.Content.Forest;
using Velota.Game.Content.Snow;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Roadside;
using Velota.Host.Interface;

namespace Velota.Game.Tests.Content;

/// <summary>A run that keeps changing: levels that come round again, stages that count on, and what grows with them.</summary>
public sealed class ProgressionTests
{
    private const int Desert = 1;
    private const int Snow = 2;
    private const int Forest = 3;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(19)]
    public void Stage_rockets_take_a_real_car_round_its_three_levels_while_the_stages_count_on(int car)
    {
        using var track = TrackScene.Boot(Desert, car: car);
        var run = track.Car;
        var records = CarCatalog.Setups[car].difficultyLevels;
        for (var rocket = 1; rocket <= 7; rocket++)
        {
            run.HandleTrigger(ETriggerType.Coffee, track.Host.CreateObject("rocket"));
            // The level wraps while the stage does not: rockets 1 to 7 give levels 1, 2, 0, 1, 2,
            // 0, 1 and roadDiff 1 to 7. Seven rockets thus pass level 0 twice and show that its
            // figures are restored.
            var level = rocket % 3;
            Assert.Equal((level, rocket), (run.currentDiff, run.roadDiff));
            Assert.Equal(LevelSpeed.Cap(records[level], level), run.driving.maxSpeed, 6);
            Assert.Equal(records[level].grip * 0.69f, run.driving.grip, 5);
        }
    }

    /// <summary>
    /// A fixedName of 0 or more is the index expected in the sign's townNames; -1 marks a stage
    /// count past that list, where the name is composed.
    /// </summary>
    [Theory]
    [InlineData(Desert, 5, 2)]
    [InlineData(Snow, 5, 2)]
    [InlineData(Forest, 2, 1)]
    [InlineData(Desert, 14, -1)]
    [InlineData(Snow, 17, -1)]
    public void The_town_sign_names_the_town_the_run_has_reached(int scene, int stages, int fixedName)
    {
        using var track = TrackScene.Boot(scene);
        var sign = track.Road.townSign!;
        for (var i = 0; i < stages; i++)
            track.Car.HandleTrigger(ETriggerType.Coffee, track.Host.CreateObject("rocket"));
        // Counted before the sign is asked for, so that the wait below ends on a newly placed sign
        // and not on one already standing.
        var signs = track.Road.placed.townSigns;
        track.Road.placingTownSign = true;
        Assert.True(track.RunUntil(() => track.Road.placed.townSigns > signs, 60f), "no town sign was put up");
        if (fixedName >= 0)
        {
            Assert.Equal(sign.townNames[fixedName], sign.CurrentName);
            return;
        }
        // Past the fixed names every sign is composed from the track's own two word lists.
        Assert.DoesNotContain(sign.CurrentName, sign.townNames);
        // Whatever follows the matching first word must be a whole entry of the second list, so a
        // space between the two has to belong to one of the lists.
        Assert.Contains(sign.townFirstWord, first => sign.CurrentName.StartsWith(first, StringComparison.Ordinal)
            && sign.townSecondWord.Contains(sign.CurrentName[first.Length..]));
    }

    /// <summary>
    /// The rows from nine stages on fit 0.3 + 0.1 * (stages % 3): 9 gives 0.3, 10 gives 0.4, 11
    /// gives 0.5 and 13 is back at 0.4.
    /// </summary>
    [Theory]
    [InlineData(9, 0.3)]
    [InlineData(10, 0.4)]
    [InlineData(11, 0.5)]
    [InlineData(13, 0.4)]
    [InlineData(1, 0.1)]
    [InlineData(0, 0.0)]
    public void Past_nine_stages_a_car_comes_towards_the_player_at_the_rate_of_its_stage(int stages, double share)
    {
        using var track = TrackScene.Boot(Desert);
        for (var i = 0; i < stages; i++)
            track.Car.HandleTrigger(ETriggerType.Coffee, track.Host.CreateObject("rocket"));
        var traffic = AICars.Instance!;
        var plane = track.Road.planeNumber;
        const int Cars = 800;
        var oncoming = 0;
        for (var i = 0; i < Cars; i++)
        {
            // Each round is a fresh choice on a plane well past the last car: the spawner picks a
            // free car, then decides its direction by the run's stages.
            traffic.ResetCars();
            traffic.carSet = plane - 100;
            traffic.setCars = true;
            traffic.setLeft = true;
            traffic.CarsUpdate(plane);
            traffic.CarsUpdate(plane);
            var chosen = traffic.AICar[traffic.currentCar].GetComponent<CarAI>()!;
            // Without this check, a round in which no car was set up would count whatever
            // direction the car had left over.
            Assert.True(chosen.carSet, "the spawner did not set a car up");
            if (chosen.direction < 0)
                oncoming++;
        }
        // With 800 draws the share's standard deviation is at most about 0.018, so 0.05 leaves
        // room for chance but still tells neighbouring rates, 0.1 apart, from each other.
        Assert.InRange(oncoming / (double)Cars, share - 0.05, share + 0.05);
    }

    [Theory]
    [InlineData(Desert, "Dusty Gulch")]
    [InlineData(Snow, "Frostvale")]
    [InlineData(Forest, "Oakridge")]
    public void The_route_map_names_the_tracks_own_towns(int scene, string firstTown)
    {
        using var track = TrackScene.Boot(scene, drive: false);
        var labels = new List<Text>();
        track.Host.FindObjectOfType<IngameController>()!.finalMenu!.GetComponentsInChildren(labels, includeInactive: true);
        // Single throws if a town's label is missing or appears twice, so each of the five names
        // is tied to exactly one label.
        var names = Enumerable.Range(1, 5).Select(i => labels.Single(label => label.GameObject.Name == $"town {i} name").Content).ToArray();
        Assert.Equal(firstTown, names[0]);
        Assert.Equal(track.Road.townSign!.townNames.Take(5), names);
    }

    [Theory]
    [InlineData(Desert, new[] { "snow", "forest", "pine" })]
    [InlineData(Snow, new[] { "desert", "cact", "sand", "vulture" })]
    [InlineData(Forest, new[] { "desert", "cact", "sand", "snow", "vulture" })]
    public void The_voice_names_no_other_tracks_country(int scene, string[] foreign)
    {
        // Lines are lowered here because the searches are ordinal; the foreign words must
        // therefore be written in lower case. They match inside longer words too, so "cact" finds
        // both cactus and cacti.
        using var track = TrackScene.Boot(scene, drive: false);
        var lines = track.Host.FindObjectOfType<SubtitleManager>()!.allSubs.SelectMany(set => set.subtitles).Select(line => line.sText.ToLowerInvariant()).ToList();
        foreach (var word in foreign)
            Assert.DoesNotContain(lines, line => line.Contains(word, StringComparison.Ordinal));
        var own = scene switch { Snow => SnowPlaceLines.Lines, Forest => ForestPlaceLines.Lines, _ => DesertPlaceLines.Lines };
        // The opposite check: each of the track's own crash, record and refuel lines must be among
        // the loaded subtitles as a whole line, letter case aside.
        Assert.All(own.Crash.Concat(own.Record).Concat(own.Refuel), line => Assert.Contains(line.ToLowerInvariant(), lines));
    }
}
