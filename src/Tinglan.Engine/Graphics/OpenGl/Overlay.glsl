// Fills the viewport with a texture. At half its size, each pixel is the mean of four.
#ifdef Vertex

out vec2 uv;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D layer;
in vec2 uv;
out vec4 pixel;

void main() {
    pixel = texture(layer, uv);
}

#endif
