/*
 * Tells the scheduler which pass and which test end a routine's wait.
 */
namespace Redoz.Engine;

internal enum RoutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Custom,
}
