namespace Hoseline.Engine.Core;

/// <summary>The callbacks a behaviour may override; the engine calls only those a class overrides.</summary>
[Flags]
internal enum BehaviourCallback
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    OnDisable = 1 << 5,
    OnDestroy = 1 << 6,
    OnApplicationPause = 1 << 7,
    OnTriggerEnter = 1 << 8,
    OnTriggerExit = 1 << 9,
    OnCollisionEnter = 1 << 10,
    OnParticleCollision = 1 << 11,
}
