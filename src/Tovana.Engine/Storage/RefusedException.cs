namespace Tovana.Engine.Storage;

/// <summary>
/// The system refuses the step, as it refuses to read a file of another account's. Unlike a damaged file, a refused
/// one may be whole: what stands there is the player's, for all the game knows.
/// </summary>
public sealed class RefusedException(string message, Exception? cause = null) : IOException(message, cause);
