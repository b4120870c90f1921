global using System.Numerics;
global using SkiaSharp;
global using Tinglan.App;
global using Tinglan.Engine;
global using Tinglan.Engine.Graphics;
global using Tinglan.Engine.Platform;
global using Tinglan.Engine.Ui;
global using Tinglan.Sandbox;
