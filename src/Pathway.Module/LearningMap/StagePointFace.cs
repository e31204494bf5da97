namespace Pathway.Module.LearningMap;

/// <summary>What a stage point shows: a lock, the current-stage icon, or a finished stage with its stars.</summary>
public enum StagePointFace
{
    Locked,
    Current,
    Finished,
}
