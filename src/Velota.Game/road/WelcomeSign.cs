using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The town welcome sign; its name is chosen each time the road puts it up.</summary>
public sealed class WelcomeSign : Behaviour
{
    /// <summary>The object whose lettering shows the name.</summary>
    public GameObject? townText;

    /// <summary>Fixed names, one per town in order of appearance.</summary>
    public string[] townNames = [];

    /// <summary>First words of composed names.</summary>
    public string[] townFirstWord = [];

    /// <summary>Second words of composed names.</summary>
    public string[] townSecondWord = [];

    private string[,]? composedNames;

    /// <summary>The name last shown.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>Signs put up with a fixed name since the scene loaded.</summary>
    public int FixedShown { get; private set; }

    /// <summary>Signs put up with a composed name since the scene loaded.</summary>
    public int ComposedShown { get; private set; }

    /// <summary>Names the sign for the town of <paramref name="level"/> (0 at the start of a run).</summary>
    public void ShowTownSign(int level)
    {
        string name;
        if (level < townNames.Length)
        {
            name = townNames[level];
            FixedShown++;
        }
        else if (townFirstWord.Length > 0 && townSecondWord.Length > 0)
        {
            name = ComposedName(Host.LooksRandom.Range(0, townFirstWord.Length), Host.LooksRandom.Range(0, townSecondWord.Length));
            ComposedShown++;
        }
        else
            name = "";
        CurrentName = name;
        if (townText?.GetComponent<ITownLettering>() is { } lettering)
            lettering.Text = name;
        Host.FindObjectOfType<IWelcomeSubtitles>()?.ShowWelcome(name);
    }

    // A long drive passes hundreds of towns but only so many word pairs: each is joined once,
    // all of them while the scene is built.
    protected override void Awake() => JoinNames();

    private string ComposedName(int first, int second)
    {
        if (composedNames is null || composedNames.GetLength(0) != townFirstWord.Length || composedNames.GetLength(1) != townSecondWord.Length)
            JoinNames();
        return composedNames![first, second];
    }

    private void JoinNames()
    {
        composedNames = new string[townFirstWord.Length, townSecondWord.Length];
        for (var first = 0; first < townFirstWord.Length; first++)
        {
            for (var second = 0; second < townSecondWord.Length; second++)
                composedNames[first, second] = townFirstWord[first] + townSecondWord[second];
        }
    }
}
