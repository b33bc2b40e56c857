namespace Voxbury.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        System.Console.WriteLine("voxbury");
        return args.Length >= 0 ? 0 : 1;
    }
}
