/*
 * Selects a message's console prefix and, for Error, the standard error stream.
 */
namespace Redoz.Engine;

public enum LogLevel { Info, Warning, Error }
