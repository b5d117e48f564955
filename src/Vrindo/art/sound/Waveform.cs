/*
 * Names the shapes that Oscillator.Next computes; Square takes its default arm.
 */
namespace Vrindo.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
