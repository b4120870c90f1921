global using System.Numerics;
global using Quorlan_Tools;
global using SkiaSharp;
global using Tinglan.App;
global using static Tinglan.App.Shell;
global using Tinglan.Desktop;
global using Tinglan.Engine;
global using Tinglan.Engine.Graphics;
global using Tinglan.Engine.Platform;
global using Tinglan.Engine.Scenes;
global using Tinglan.Engine.Timing;
global using Tinglan.Engine.Ui;
global using Tinglan.Sandbox;
global using Xunit;
global using PageStatu = Tinglan.App.UIManager.PageStatu;

// A process runs one stage at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
