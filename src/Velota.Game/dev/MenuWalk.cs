using System.Collections;
using System.Globalization;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// A development walk through the menu for screenshots: the steps in VELOTA_MENU_WALK, separated
/// by commas, run 0.7 real seconds apart. A step is the name of a button to press, "caps:N" or
/// "postcards:N" to add to a balance, "treats:N" to count doughnuts, or "wait". Not present unless
/// the variable is set.
/// </summary>
public sealed class MenuWalk : Behaviour
{
    /// <summary>The environment variable holding the steps.</summary>
    public const string Variable = "VELOTA_MENU_WALK";

    /// <summary>Real seconds between steps.</summary>
    public const float StepSeconds = 0.7f;

    /// <summary>The steps to take.</summary>
    public string[] steps = [];

    /// <summary>Adds a walk to <paramref name="owner"/> when the environment asks for one.</summary>
    public static void AttachIfAsked(GameObject owner)
    {
        var script = owner.Host.LocalSystem.EnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(script))
            return;
        owner.AddComponent(new MenuWalk { steps = script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) });
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        var pause = new WaitForSecondsRealtime(StepSeconds);
        foreach (var step in steps)
        {
            yield return pause;
            Take(step);
        }
    }

    private void Take(string step)
    {
        var colon = step.IndexOf(':');
        if (colon > 0 && int.TryParse(step.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            var scores = ScoresManager.Instance;
            switch (step[..colon])
            {
                case "caps": scores?.AddMoney(amount); break;
                case "postcards": scores?.AddPostcards(amount); break;
                case "treats":
                    for (var i = 0; i < amount; i++)
                        scores?.AddDonut();
                    break;
            }
            MenuAnimController.Instance?.UpdateCurrency();
            return;
        }
        if (step != "wait" && !MenuButtons.ClickIfPresent(Host, step))
            Host.Log.Info($"Menu walk: no active \"{step}\" to press.");
    }
}
