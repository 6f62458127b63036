namespace Hoseline.Engine.Storage;

/// <summary>
/// The steps of one save of the preferences file, in order, each reached once it is done. A test
/// can stop a save at any of them, as a kill would, and look at what the folder holds.
/// </summary>
internal enum SaveStep
{
    /// <summary>The backup's temporary file exists, still empty.</summary>
    BackupCreated,

    /// <summary>The backup's temporary file holds the previous save, flushed to the disk.</summary>
    BackupFlushed,

    /// <summary>The backup's temporary file has been renamed over the backup.</summary>
    BackupRenamed,

    /// <summary>The temporary file exists, still empty.</summary>
    TemporaryCreated,

    /// <summary>The temporary file holds the new save, flushed to the disk.</summary>
    TemporaryFlushed,

    /// <summary>The temporary file has been renamed over the preferences file.</summary>
    Renamed,
}
