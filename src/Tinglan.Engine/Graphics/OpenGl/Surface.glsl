// A material on a mesh. The names of its Shading and its Blending are defined, and which maps it has.
#ifdef Vertex

uniform mat4 localToWorld, worldToClip;
uniform vec4 tint, eye;
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColor;
out vec3 toEye, normal;
out vec2 uv;
out vec4 color;

void main() {
    vec3 position = (localToWorld * vec4(vertexPosition, 1.0)).xyz;
    toEye = normalize(eye.xyz - position);
    normal = mat3(localToWorld) * vertexNormal;
    uv = vertexUv;
    color = vertexColor * tint;
    color.rgb *= color.a;
    gl_Position = worldToClip * vec4(position, 1.0);
}

#else

uniform sampler2D baseMap, metallicMap;
uniform vec4 finish; // metallic, smoothness, glow
in vec3 toEye, normal;
in vec2 uv;
in vec4 color;
out vec4 pixel;

// The light is a portrait studio's: a warm lamp above left, a cool one on the right and a bright ceiling.
const vec3 KeyDirection = normalize(vec3(-0.45, 0.6, -0.66));
const vec3 KeyLight = vec3(1.0, 0.95, 0.86);
const vec3 FillDirection = normalize(vec3(0.8, 0.1, -0.55));
const vec3 FillLight = vec3(0.3, 0.34, 0.4);

vec3 diffuseLight(vec3 n) {
    return mix(vec3(0.13, 0.11, 0.1), vec3(0.36, 0.37, 0.4), n.y * 0.5 + 0.5)
        + 0.72 * KeyLight * max(dot(n, KeyDirection), 0.0)
        + 0.6 * FillLight * max(dot(n, FillDirection), 0.0);
}

// What a surface mirrors in that direction. The rougher it is, the wider and dimmer the lamps.
vec3 mirroredLight(vec3 r, float roughness) {
    float sharpness = 1.0 / (0.06 + roughness * roughness * 1.2);
    vec3 room = mix(vec3(0.1, 0.07, 0.05), vec3(0.72), clamp(0.6 + r.y * (1.0 + 0.1 * sharpness), 0.0, 1.0));
    vec2 nearness = vec2(dot(r, KeyDirection) - 0.965, dot(r, FillDirection) - 0.94);
    vec2 lamps = clamp(1.0 + nearness * sharpness, 0.0, 1.0);
    lamps *= lamps * sharpness * 0.6;
    return room + KeyLight * lamps.x + FillLight * lamps.y;
}

vec4 lit(vec4 base) {
#ifdef Transparent
    base.rgb /= max(base.a, 0.001);
#else
    base.a = 1.0;
#endif
    // Squaring and the root stand in for the sRGB curve.
    vec3 albedo = base.rgb * base.rgb;
    float metallic = finish.x;
#if HasMetallicMap
    metallic *= texture(metallicMap, uv).r;
#endif
    vec3 n = normalize(normal);
    n = faceforward(n, -toEye, n);

    float grazing = 1.0 - dot(n, toEye);
    grazing *= grazing;
    vec3 mirrored = mix(mix(vec3(0.04), albedo, metallic), vec3(1.0), grazing * grazing * finish.y * 0.35);
    vec3 light = albedo * (diffuseLight(n) * (1.0 - 0.8 * metallic) + finish.z) * base.a * base.a
        + mirrored * mirroredLight(reflect(-toEye, n), 1.0 - finish.y);
    // Highlights roll off into white instead of clipping.
    light = min(light, 1.85);
    return vec4(sqrt(light) * (1.1 - 0.197 * light), base.a);
}

void main() {
    pixel = color;
#if HasBaseMap
    pixel *= texture(baseMap, uv);
#endif
#ifdef Cutout
    if (pixel.a < 0.5)
        discard;
    pixel /= pixel.a;
#endif
#ifdef Lit
    pixel = lit(pixel);
#endif
#ifndef Transparent
    pixel.a = 1.0;
#endif
}

#endif
