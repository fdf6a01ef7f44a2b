namespace Tamo.TamoToolKit.Runtime;

/// <summary>A build step for Android editions, which keeps the code shrinker away from the vendor's classes.</summary>
public static class DevToDevBuildPipelineHelper
{
    private const string RulesPath = "Assets/Plugins/Android/proguard-user.txt";
    private const string Package = "com.devtodev";

    public static void CreateProguard(string projectFolder = ".")
    {
        var rules = new FileInfo(Path.Combine(projectFolder, RulesPath));
        rules.Directory!.Create();
        File.WriteAllText(rules.FullName, $"-keep class {Package}.** {{ *; }}\n-dontwarn {Package}.**\n");
    }
}
