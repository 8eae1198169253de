using Redoz;
using Redoz.Engine;

// Checks every stage map against its enemy data file and writes a picture of each map.
// Usage: map-checker PICTURE_FOLDER   (exit 0 when every map passes, 1 on problems, 2 on a bad argument)
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: map-checker PICTURE_FOLDER");
    return 2;
}
using var host = new HeadlessHost();
var stages = MapChecker.StageIdsWithMaps();
var problems = new MapChecker().CheckAll(args[0]);
foreach (var problem in problems) Console.WriteLine(problem);
Console.WriteLine($"{stages.Count} maps checked, {problems.Count} problems, pictures in {Path.GetFullPath(args[0])}");
return problems.Count == 0 ? 0 : 1;
