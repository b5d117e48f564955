namespace Vrindo.Art.Sound;

/// <summary>One note of a tune: when it starts, its pitch, its loudness and, for held notes, its length.</summary>
internal readonly record struct Note(double At, double Frequency, double Gain = 1, double Length = 0);
