namespace Vrindo.Game;

/// <summary>A dialog that, while open, holds the taps on the egg and the bonus-round countdown.</summary>
public interface IBlockingDialog
{
    bool isOpen { get; }
}
