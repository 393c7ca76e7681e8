using Velota.Host.Rendering;

namespace Velota.Game.Road;

/// <summary>An environment's material set, copied into the scene's shared materials when the track starts.</summary>
public sealed class EnviroSetup
{
    /// <summary>Name of the set.</summary>
    public string enviroName = "New Enviro Setup";

    /// <summary>Environment material A: walls and most roadside pieces.</summary>
    public Material? enviroA;

    /// <summary>The roof variant of <see cref="enviroA"/>.</summary>
    public Material? enviroARoof;

    /// <summary>Environment material B: rocks, plants and far scenery.</summary>
    public Material? enviroB;

    /// <summary>The environment material of the stops.</summary>
    public Material? enviroPowerup;

    /// <summary>The pickups' material.</summary>
    public Material? powerup;

    /// <summary>The ground beside the road.</summary>
    public Material? ground;

    /// <summary>The road strip; it reads the vertex colour as the asphalt-to-dirt blend.</summary>
    public Material? road;

    /// <summary>The dust and dirt material.</summary>
    public Material? dustParticle;

    /// <summary>Junkyard-look variant of <see cref="enviroA"/>; carried with the set, not applied.</summary>
    internal Material? enviroAJunk;

    /// <summary>Junkyard-look variant of <see cref="enviroARoof"/>; carried, not applied.</summary>
    internal Material? enviroAJunkRoof;

    /// <summary>Junkyard-look variant of <see cref="enviroB"/>; carried, not applied.</summary>
    internal Material? enviroBJunk;

    /// <summary>Junkyard-look variant of <see cref="enviroPowerup"/>; carried, not applied.</summary>
    internal Material? enviroPowerupJunk;

    /// <summary>Junkyard-look variant of <see cref="powerup"/>; carried, not applied.</summary>
    internal Material? powerupJunk;

    /// <summary>Junkyard-look variant of <see cref="ground"/>; carried, not applied.</summary>
    internal Material? groundJunk;

    /// <summary>Junkyard-look variant of <see cref="road"/>; carried, not applied.</summary>
    internal Material? roadJunk;

    /// <summary>Carried with the set; the game runs in daylight.</summary>
    internal bool lightOn;
}
