namespace KavoGame;

/// <summary>What is offered to the share sheet: a picture on disk, with a title and a text.</summary>
/// <param name="contentType">The kind of content; 2 for a picture.</param>
public sealed record ShareContent(string title, string text, string imagePath, int contentType);
