/*
 * Selects what DemoShape draws; its Draw treats Star as the default.
 */
namespace Redoz;

public enum DemoShapeKind { Circle, Square, Star }
