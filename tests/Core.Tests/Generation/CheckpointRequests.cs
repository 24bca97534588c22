using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>Counts the checkpoints the rules ask for instead of writing them, and puts the real writer back after.</summary>
internal sealed class CheckpointRequests : IDisposable
{
    private readonly Action? writer = RunSaving.checkpointWriter;

    public CheckpointRequests()
    {
        RunSaving.checkpointWriter = () => count++;
    }

    public int count { get; private set; }

    public void Dispose() => RunSaving.checkpointWriter = writer;
}
