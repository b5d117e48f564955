namespace Vrindo.Engine.Physics;

/// <summary>Receives the contacts of the colliders on its node, after the physics step.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collider own, Collider other) { }

    void OnCollisionExit(Collider own, Collider other) { }

    void OnTriggerEnter(Collider own, Collider other) { }

    void OnTriggerExit(Collider own, Collider other) { }
}
