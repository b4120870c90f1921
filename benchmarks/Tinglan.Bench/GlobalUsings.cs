global using System.Diagnostics;
global using System.Numerics;
global using SkiaSharp;
global using Tinglan.App;
global using static Tinglan.App.Shell;
global using Tinglan.Desktop;
global using Tinglan.Engine;
global using Tinglan.Engine.Graphics;
global using Tinglan.Engine.Ui;
