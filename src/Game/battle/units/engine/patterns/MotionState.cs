namespace Velkaris.Game.Battle;

/// <summary>A motion pattern: each frame it turns the engine's order into a desired direction and speed.</summary>
public abstract class MotionState : FSMState<EngineController, MotionPattern>;
