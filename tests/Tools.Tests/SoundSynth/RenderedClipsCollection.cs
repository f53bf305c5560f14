namespace Tools.Tests.SoundSynth;

/// <summary>Test classes that read the rendered sound bank share one render of it.</summary>
[CollectionDefinition(Name)]
public sealed class RenderedClipsCollection : ICollectionFixture<RenderedClips>
{
    public const string Name = "Rendered clips";
}
