namespace Glenmoss.Engine;

/// <summary>The runtime's audio: the backend and the clips known by name.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend backend) => Backend = backend;
    public IAudioBackend Backend { get; }
}
