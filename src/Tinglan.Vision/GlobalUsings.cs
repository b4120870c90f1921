global using System.Numerics;
global using OpenCvSharp;
