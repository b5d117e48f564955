namespace Vrindo.Game;

/// <summary>The bomb drop's face on the controller: the operations the buttons, the bombs and the
/// scene's events call. The rules are in <see cref="BombDrop"/>.</summary>
public sealed partial class MainController
{
    public BombController bombController { get => bombDrop.controller; set => bombDrop.controller = value; }

    public float explosionLifetime { get => bombDrop.explosionLifetime; set => bombDrop.explosionLifetime = value; }

    public void OnChooseBomb() => bombDrop.Choose();

    public void FallBomb() => bombDrop.Fall();

    public void BombFell() => bombDrop.Fell();

    public void BombExploded(float time) => bombDrop.Exploded(time);

    public void DefaultEggPosition() => bombDrop.Land();
}
