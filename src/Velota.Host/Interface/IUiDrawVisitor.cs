namespace Velota.Host.Interface;

/// <summary>What a renderer implements to be shown the interface's graphics in draw order.</summary>
public interface IUiDrawVisitor
{
    /// <summary>Draws one graphic; called back to front.</summary>
    void Draw(in UiDrawItem item);
}
