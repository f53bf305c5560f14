namespace ArtRender.Sources;

/// <summary>A picture source that cannot be read; the message names the file and the place in it.</summary>
internal sealed class ArtSourceException(string message) : Exception(message);
