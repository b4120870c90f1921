global using System.Numerics;
global using System.Runtime.InteropServices;
global using SkiaSharp;
global using Tinglan.Engine.Graphics;
global using Tinglan.Engine.Platform;
global using Tinglan.Engine.Scenes;
global using Tinglan.Engine.Timing;
global using Tinglan.Engine.Ui;
