namespace Quibbo.Game.Assets.Synth;

/// <summary>A note in a tune: where it starts and how long it lasts in steps, its MIDI pitch and loudness.</summary>
public readonly record struct Note(int Step, int Steps, int Midi, float Velocity);
