/*
 * Turns a falling bomb's first contact with a node whose tag is in Bomb.ExplodesOn into one
 * BombFell call, then destroys the bomb; solid and trigger contacts take the same path.
 */
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.Game;

/// <summary>On a falling bomb: touching the egg or a decoration sets it off.</summary>
public sealed class BombItem : Component, ICollisionHandler
{
    public MainController? mainController;
    private bool exploded;

    protected override void Start() => mainController ??= Scene.FindComponent<MainController>();

    public void OnCollisionEnter(Collider own, Collider other) => Touch(other);

    public void OnTriggerEnter(Collider own, Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (exploded || !Bomb.ExplodesOn.Contains(other.Node.Tag)) return;
        // Set before the call, so touching hair and egg together still reports once.
        exploded = true;
        (mainController ?? Scene.FindComponent<MainController>())?.BombFell();
        Node.Destroy();
    }
}
