/*
 * Play notes the wanted name and drops the current loop at once; Load then renders on a pool
 * thread and keeps the result only if that name is still wanted. Settings reach the loop through
 * ApplySettings, when they change or when Load makes it. The gate guards all this state, but
 * rendering stays outside it, so callers need not wait for a render.
 */
using Microsoft.Xna.Framework.Audio;
using Whirlway.Engine.Audio;

namespace Whirlway.Desktop.Audio;

/// <summary>Loops one piece of music. It is rendered in the background and starts when ready; no other piece is kept.</summary>
internal sealed class MusicPlayer(SoundLibrary library) : IDisposable
{
    private const float SlowestPitch = 0.5f;
    private const float FastestPitch = 2;

    private readonly Lock gate = new();
    private string? wanted;
    private SoundEffect? buffer;
    private SoundEffectInstance? loop;

    public bool Muted { get; set => Change(ref field, value); }

    public float Pitch { get; set => Change(ref field, value); } = 1;

    public bool Paused { get; set => Change(ref field, value); }

    public void Play(string? music)
    {
        lock (gate)
        {
            if (music == wanted)
            {
                return;
            }

            wanted = music;
            loop?.Dispose();
            buffer?.Dispose();
            (loop, buffer) = (null, null);
        }

        if (music is not null)
        {
            _ = Task.Run(() => Load(music));
        }
    }

    /// <summary>
    /// Clearing the wanted name also makes a render still under way discard its samples.
    /// </summary>
    public void Dispose() => Play(null);

    private void Load(string music)
    {
        var samples = SoundLoading.TryRender(library, music);
        lock (gate)
        {
            // The scene may have changed while this was rendered, or changed and come back.
            if (samples is null || music != wanted || loop is not null)
            {
                return;
            }

            buffer = SoundLoading.Upload(samples);
            loop = buffer.CreateInstance();
            loop.IsLooped = true;
            // Applies settings changed while there was no loop, and starts it unless paused.
            ApplySettings();
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        lock (gate)
        {
            setting = value;
            ApplySettings();
        }
    }

    private void ApplySettings()
    {
        if (loop is null)
        {
            return;
        }

        // Muted music plays on unheard, so unmuting picks it up further along.
        loop.Volume = Muted ? 0 : 1;
        // Turns a frequency ratio into octaves: 0.5 gives -1, 1 gives 0, 2 gives 1.
        loop.Pitch = MathF.Log2(Math.Clamp(Pitch, SlowestPitch, FastestPitch));
        if (Paused)
        {
            loop.Pause();
        }
        else
        {
            loop.Play();
        }
    }
}
