namespace Gullcrest.SoundForge.Music;

/// <summary>A note in a score: where it starts and how long it lasts in steps, its key and loudness.</summary>
public sealed record NoteEvent(int Step, int Length, int Key, double Velocity = 1);

/// <summary>What an instrument is asked to play: frequency, held length in seconds and loudness.</summary>
public sealed record Note(double Frequency, double Seconds, double Velocity);
