namespace Cavebloom.Platform.Random;

/// <summary>
/// Random (version 4) identifiers cut from bytes a randomly seeded generator hands over a few hundred at a time.
/// A floor makes an entity for every cell, and asking the system for each one's sixteen bytes made building a floor
/// wait on a system call per cell. They only need to differ, not to be secret: the secure generator would load the
/// system's cryptography library into the game, several megabytes and a slower start for nothing.
/// </summary>
public static class BufferedGuids
{
    private const int GuidBytes = 16;
    private const int GuidsPerFill = 256;

    [ThreadStatic] private static byte[]? buffer;
    [ThreadStatic] private static int used;

    public static Guid Next()
    {
        if (buffer == null || used == buffer.Length)
        {
            buffer ??= new byte[GuidBytes * GuidsPerFill];
            global::System.Random.Shared.NextBytes(buffer);
            used = 0;
        }
        var bytes = buffer.AsSpan(used, GuidBytes);
        used += GuidBytes;
        // The version sits in the high half of byte 7 as a Guid lays out its bytes, the variant in the top of byte 8.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
