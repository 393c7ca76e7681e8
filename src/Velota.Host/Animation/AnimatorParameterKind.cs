namespace Velota.Host.Animation;

/// <summary>The kinds of animator parameter. Each kind has its own names: a bool and a float may share one.</summary>
public enum AnimatorParameterKind
{
    /// <summary>True or false, until set again.</summary>
    Bool,

    /// <summary>A number such as a speed.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Integer,

    /// <summary>A flag that stays set until a transition or content consumes it.</summary>
    Trigger,
}
