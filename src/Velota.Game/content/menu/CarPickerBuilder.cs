/*
 * Builds the car picker screen and hands its changing pieces to the shared CarTweener in
 * parts.Cars: labels, arrows, stat bars, paint buttons and the three corner controls. Nothing here
 * decides which car, price or paint is shown; texts start empty and the per-car labels start
 * hidden. Build creates the screen and calls the three helpers, each of which fills its own fields
 * of that CarTweener. Button clicks go back to the CarTweener, the swipes or the menu animation.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Animation;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The car picker's screen: the car's number, name and line, its stat bars and paints, the arrows and the way on or the price.</summary>
internal static class CarPickerBuilder
{
    /// <summary>
    /// Each name makes one row and one entry in statsLabels, in this order, so whatever fills the
    /// bars by index has to use the same order.
    /// </summary>
    private static readonly string[] StatNames = ["SPEED", "ACCELERATION", "GRIP", "STEERING"];

    /// <summary>
    /// The car's position in carNames is its index in carLogos, carsMenu and the taglines.
    /// MenuTexts.CarTaglines needs at least as many entries as there are names, or the loop throws.
    /// The returned animator is the one that belongs to this screen.
    /// </summary>
    public static Animator Build(GameObject canvas, MenuParts parts, IReadOnlyList<string> carNames)
    {
        var (screen, animator) = MenuScreens.Screen(canvas, "Car Picker");
        screen.AddComponent(new CarPicker { sd = parts.Swipes });
        var cars = parts.Cars;
        // Leaving the picker in either direction, here or through NEXT, first passes false to
        // ToggleCarPicker and then starts the move. A new way out of this screen needs the same
        // pair of calls.
        MenuScreens.BackButton(screen, () =>
        {
            parts.Swipes.ToggleCarPicker(false);
            parts.Anim.GoBackCarPicker();
        });
        MenuScreens.Title(screen, "CHOOSE YOUR CAR");
        cars.carNrText = MenuUi.Label(screen, "Car Number", new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(240f, 50f), "", 24, MenuPalette.TextDim, bold: true);
        cars.carLogos = new GameObject[carNames.Count];
        cars.carsMenu = new GameObject[carNames.Count];
        for (var car = 0; car < carNames.Count; car++)
        {
            var logo = MenuUi.Label(screen, "Logo " + car, new Vector2(0.5f, 1f), new Vector2(0f, -142f), new Vector2(700f, 70f), carNames[car].ToUpperInvariant(), 56, MenuPalette.Text, bold: true);
            // The cars' names share one spot, as do their lines, so they would be drawn over each
            // other if left active. Each starts hidden and is reached later through its array.
            logo.GameObject.SetActive(false);
            cars.carLogos[car] = logo.GameObject;
            var line = MenuUi.Label(screen, "Details " + car, new Vector2(0.5f, 1f), new Vector2(0f, -212f), new Vector2(760f, 36f), MenuTexts.CarTaglines[car], 24, MenuPalette.TextDim);
            line.GameObject.SetActive(false);
            cars.carsMenu[car] = line.GameObject;
        }
        cars.prevArrow = MenuScreens.PickerArrow(screen, "CarLeft", right: false, cars.PrevCar).GameObject;
        cars.nextArrow = MenuScreens.PickerArrow(screen, "CarRight", right: true, cars.NextCar).GameObject;
        BuildStats(screen, cars);
        BuildPaints(screen, cars);
        BuildActions(screen, parts);
        return animator;
    }

    /// <summary>
    /// Builds a row per stat: its name, a full-width track and a bar on top of it.
    /// </summary>
    private static void BuildStats(GameObject screen, CarTweener cars)
    {
        var panel = MenuUi.Place(screen, "Stats", Vector2.Zero, new Vector2(28f, 28f), new Vector2(380f, 196f));
        MenuUi.Panel(panel, MenuPalette.Panel);
        cars.statsLabels = new StatsLabel[StatNames.Length];
        for (var i = 0; i < StatNames.Length; i++)
        {
            // Rows step down by 42 from the panel's top: y is -22, -64, -106 and -148. The names
            // are 32 high, which leaves 10 between them.
            var y = -22f - i * 42f;
            MenuUi.Label(panel, StatNames[i], new Vector2(0f, 1f), new Vector2(20f, y), new Vector2(190f, 32f), StatNames[i], 20, MenuPalette.TextDim, TextAnchor.MiddleLeft, bold: true);
            var track = MenuUi.Place(panel, "Track " + i, new Vector2(0f, 1f), new Vector2(210f, y - 6f), new Vector2(StatsLabel.FullWidth, StatsLabel.Height)).AddComponent(new UILeanedRect { angle = 25f });
            track.Color = MenuPalette.BarTrack;
            // Same place and size as the track and created after it, so the bar covers it and the
            // track shows where the bar is shorter. Only the bar is given to the StatsLabel.
            var bar = MenuUi.Place(panel, "Bar " + i, new Vector2(0f, 1f), new Vector2(210f, y - 6f), new Vector2(StatsLabel.FullWidth, StatsLabel.Height)).AddComponent(new UILeanedRect { angle = 25f });
            bar.Color = MenuPalette.Bar;
            cars.statsLabels[i] = bar.GameObject.AddComponent(new StatsLabel { levelBar = bar });
        }
    }

    /// <summary>
    /// Builds the four paint swatches. Each one carries its shape, a Button and a ColorButton on
    /// the same object, with the lock icon as a child.
    /// </summary>
    private static void BuildPaints(GameObject screen, CarTweener cars)
    {
        var panel = MenuUi.Place(screen, "Paints", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(420f, 112f));
        MenuUi.Panel(panel, MenuPalette.Panel);
        MenuUi.Label(panel, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(300f, 30f), "PAINT", 20, MenuPalette.TextDim, bold: true);
        var rule = MenuUi.Place(panel, "Caption Rule", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(360f, 2f)).AddComponent(new SimpleImage());
        rule.Color = MenuPalette.BarTrack;
        rule.RaycastTarget = false;
        cars.colorBtns = new ColorButton[4];
        for (var slot = 0; slot < cars.colorBtns.Length; slot++)
        {
            // The lambda needs its own copy: a for loop has a single slot variable, so without it
            // each click would pass 4, the value left when the loop ends.
            var chosen = slot;
            // The swatches start at x 30, 124, 218 and 312. A step of 94 for a width of 80 leaves
            // 14 between neighbours.
            var swatch = MenuUi.Place(panel, "Paint " + slot, new Vector2(0f, 0f), new Vector2(30f + slot * 94f, 18f), new Vector2(80f, 50f));
            var shape = swatch.AddComponent(new UILeanedRect { angle = 20f });
            var button = swatch.AddComponent(new Button());
            var colorButton = swatch.AddComponent(new ColorButton { colorImg = shape });
            button.OnClick.AddListener(() => colorButton.ChangeCarColor(chosen));
            colorButton.lockImg = MenuUi.Icon(swatch, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, 34f, MenuIcons.LockTexture).GameObject;
            cars.colorBtns[slot] = colorButton;
        }
    }

    /// <summary>
    /// Builds NEXT, the buy button and the treats panel in the same corner at the same offset, so
    /// they overlap when shown together. None is hidden here; the CarTweener gets all three objects
    /// to switch between.
    /// </summary>
    private static void BuildActions(GameObject screen, MenuParts parts)
    {
        var cars = parts.Cars;
        var corner = new Vector2(1f, 0f);
        cars.nextBtn = MenuUi.Button(screen, "NextButton", corner, new Vector2(-28f, 28f), new Vector2(300f, 92f), "NEXT", MenuPalette.Go, () =>
        {
            parts.Swipes.ToggleCarPicker(false);
            parts.Anim.GoToTrackPicker();
        }, 40).GameObject;

        // The button's own label stays empty because its face is made of three children side by
        // side: the word BUY, the cap icon and the price. Only the price is kept, as
        // lockedBtnText, since it is the part that changes.
        var buy = MenuUi.Button(screen, "UnlockButton", corner, new Vector2(-28f, 28f), new Vector2(300f, 92f), "", MenuPalette.Accent, cars.UnlockCarPaint);
        MenuUi.Label(buy.GameObject, "Buy", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(90f, 60f), "BUY", 34, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        MenuUi.Icon(buy.GameObject, "Cap", new Vector2(0f, 0.5f), new Vector2(118f, 0f), 44f, MenuIcons.CapTexture);
        cars.lockedBtnText = MenuUi.Label(buy.GameObject, "Price", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(120f, 60f), "", 34, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        cars.lockedBtn = buy.GameObject;

        // Despite the field name policeBtn this is a plain panel with no click action. Its three
        // texts start empty and are filled through the CarTweener.
        var police = MenuUi.Place(screen, "Treats Panel", corner, new Vector2(-28f, 28f), new Vector2(360f, 170f));
        MenuUi.Panel(police, MenuPalette.Panel);
        MenuUi.Icon(police, "Treat", new Vector2(0f, 1f), new Vector2(18f, -14f), 50f, MenuIcons.TreatTexture);
        cars.policeBtnText = MenuUi.Label(police, "Progress", new Vector2(0f, 1f), new Vector2(80f, -14f), new Vector2(260f, 50f), "", 36, MenuPalette.Treats, TextAnchor.MiddleLeft, bold: true);
        cars.policeInfoText = MenuUi.Label(police, "Info", new Vector2(0f, 0f), new Vector2(18f, 34f), new Vector2(330f, 90f), "", 20, MenuPalette.Text, TextAnchor.MiddleLeft);
        cars.policePriceText = MenuUi.Label(police, "Progress Small", new Vector2(1f, 0f), new Vector2(-16f, 8f), new Vector2(160f, 26f), "", 16, MenuPalette.TextDim, TextAnchor.MiddleRight);
        cars.policeBtn = police;
    }
}
