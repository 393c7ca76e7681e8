namespace Velota.Host.Platform;

/// <summary>What the game hands to the share sheet: a picture with a subject and a text.</summary>
/// <param name="PicturePath">The picture file, as the game wrote it.</param>
/// <param name="Subject">A one-line subject, for programs that ask for one.</param>
/// <param name="Text">The message to go with the picture.</param>
public sealed record SharedPost(string PicturePath, string Subject, string Text);
