using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Whirlway.Engine.Audio;

namespace Whirlway.Desktop.Audio;

/// <summary>The road from a recipe to a buffer on the audio device.</summary>
internal static class SoundLoading
{
    /// <summary>A faulty recipe is reported and stays silent; it is no reason to end the game.</summary>
    public static byte[]? TryRender(SoundLibrary library, string name)
    {
        try
        {
            return MemoryMarshal.AsBytes(library.Render(name).AsSpan()).ToArray();
        }
        catch (InvalidDataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return null;
        }
    }

    public static SoundEffect Upload(byte[] samples) => new(samples, SoundLibrary.SampleRate, AudioChannels.Mono);
}
